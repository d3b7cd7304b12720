/*
 * Runs small Lua chunks against C# types registered with the binder and checks results, error
 * texts, object release and allocation. NewState opens a fresh LuaState with the modules and
 * registers Counter, Special, Kind and IntFn; each test disposes its state. Counter's static
 * members belong to the process and not to the state, so chunks and tests that change them restore
 * or reset them.
 */
using TestSupport;
namespace Framework.Tests;

public class BinderTests
{
    public enum Kind { None = 0, Fade = 1 }

    public delegate int IntFn(int x);

    public class Counter
    {
        public int Value;
        /// <summary>
        /// Counter(int) chains to the plain constructor and Special reaches it through its base, so
        /// each object counts once.
        /// </summary>
        public static int Created;
        public const int Limit = 16;
        public string Name { get; set; } = "c";
        public Counter() { Created++; }
        public Counter(int start) : this() { Value = start; }
        /// <summary>
        /// This and the string overload share a name, so the binder has to choose by the argument's
        /// type; a table fits neither and raises an error.
        /// </summary>
        public int Add(int n) => Value += n;
        public string Add(string s) => Name += s;
        /// <summary>
        /// The default of g makes c:Scale(2) on 5 give 5 * 2 * 2 = 20, while an explicit 1 gives
        /// 10.
        /// </summary>
        public double Scale(double f, double g = 2) => Value * f * g;
        public static int Sum(params int[] xs) => xs.Sum();
        /// <summary>
        /// Without params the array must come as one Lua table, which lets a fault name the bad
        /// item.
        /// </summary>
        public static int Total(int[] xs) => xs.Sum();
        public static bool TryHalf(int x, out int half) { half = x / 2; return x % 2 == 0; }
        public Kind K { get; set; }
        public void Fail() => throw new InvalidOperationException("no way");
        public int CallBack(IntFn f) => f(Value);
        public event Action<int>? Changed;
        public void Raise() => Changed?.Invoke(Value);
        public Counter Self() => this;
        /// <summary>
        /// Scripts get the same "does not exist" error for a NoScript member as for a misspelt one.
        /// </summary>
        [NoScript] public static int Secret = 1;
        /// <summary>
        /// Shared by all states: the chunk that writes 80 to index 1 puts 8 back, as the one adding
        /// to Names removes its entry again.
        /// </summary>
        public static int[] Marks = { 7, 8, 9 };
        public static List<string> Names = new() { "Ade", "Kalu" };
        /// <summary>
        /// A delegate held in a field is called with a dot, since it takes no self.
        /// </summary>
        public Func<int, int> Doubler = x => 2 * x;
        [NoScript] public void Hidden() { }
    }

    public class Special : Counter
    {
        public int Extra() => 7;
    }

    static LuaState NewState()
    {
        var s = new LuaState();
        LuaModules.OpenAll(s);
        s.Translator.Binder.RegisterClass(typeof(Counter));
        s.Translator.Binder.RegisterClass(typeof(Special));
        // The third argument is the global name scripts use, while the "System" given for IntFn
        // makes it reachable as System.IntFn.
        s.Translator.Binder.RegisterClass(typeof(Kind), null, "Kind");
        s.Translator.Binder.RegisterClass(typeof(IntFn), "System");
        return s;
    }

    /// <summary>
    /// The result-count case adds 0 * 100 for Raise, 1 * 10 for Add and 2 for TryHalf, which is 12.
    /// Marks is indexed from 0 as in C#, so m[0] + m[2] + #m is 7 + 9 + 3 = 19. "Obi3" is built
    /// before RemoveAt, while the list still holds three names. In the event case the value 9 is
    /// raised after Remove, so the last one seen stays 4.
    /// </summary>
    [Theory]
    [InlineData("local c = Counter.New(3) c:Add(4) return c.Value", 7.0)]
    [InlineData("local c = Counter(3) return c:Add(1)", 4.0)]
    [InlineData("local c = Counter.New() c:Add('x') return c.Name", "cx")]
    [InlineData("local c = Counter.New(5) return c:Scale(2)", 20.0)]
    [InlineData("local c = Counter.New(5) return c:Scale(2, 1)", 10.0)]
    [InlineData("return Counter.Sum(1, 2, 3)", 6.0)]
    [InlineData("return Counter.Sum()", 0.0)]
    [InlineData("return Counter.Limit", 16.0)]
    [InlineData("local ok, h = Counter.TryHalf(7) return h", 3.0)]
    // However many results a method has, the scripts get exactly those: none, one, or the value and each out parameter.
    [InlineData("local c = Counter.New(2) return select('#', c:Raise()) * 100 + select('#', c:Add(1)) * 10 + select('#', Counter.TryHalf(8))", 12.0)]
    [InlineData("return select('#', Counter.New(1)) + select('#', Counter.Sum(1, 2))", 2.0)]
    [InlineData("return Kind.Fade", 1.0)]
    [InlineData("return Kind.IntToEnum(1)", 1.0)]
    [InlineData("local c = Counter.New() c.K = Kind.Fade return c.K", 1.0)]
    [InlineData("local c = Counter.New(2) c.Name = 'n' return c.Name", "n")]
    [InlineData("local c = Counter.New(2) return c:Self() == c", true)]
    [InlineData("local c = Counter.New(2) return rawequal(c:Self(), c)", true)]
    [InlineData("local c = Special.New() c.Value = 2 return c:Add(1) + c:Extra()", 10.0)]
    [InlineData("local c = Counter.New(4) return c:CallBack(function(x) return x * 10 end)", 40.0)]
    [InlineData("local c = Counter.New(4) return c:CallBack(System.IntFn(function(x) return x + 1 end))", 5.0)]
    [InlineData("return coroutine.wrap(function() local c = Counter.New(2) coroutine.yield(c:Add(3)) end)()", 5.0)]
    [InlineData("local co = coroutine.create(function() return Counter.New(1):CallBack(function(x) coroutine.yield(x) end) end) local ok, e = coroutine.resume(co) return ok == false and e:find('yield') ~= nil", true)]
    [InlineData("local m = Counter.Marks return m[0] + m[2] + #m", 19.0)]
    [InlineData("local m = Counter.Marks m[1] = 80 local v = m[1] m[1] = 8 return v", 80.0)]
    [InlineData("local n = Counter.Names n:Add('Obi') local s = n[2] .. #n n:RemoveAt(2) return s", "Obi3")]
    [InlineData("return Counter.New().Doubler(21)", 42.0)]
    [InlineData("local ok, e = pcall(function() return Counter.Marks[5] end) return ok", false)]
    [InlineData("local c = Counter.New(4) local got = 0 local f = function(v) got = v end c.Changed:Add(f) c:Raise() c.Changed:Remove(f) c.Value = 9 c:Raise() return got", 4.0)]
    public void Members_AreVisibleToScripts(string chunk, object expected)
    {
        using var s = NewState();
        // Lua numbers come back as doubles, enum values included, so the table writes 7.0 and 1.0.
        Assert.Equal(expected, s.DoString(chunk)[0]);
    }

    /// <summary>
    /// A colon call passes the object as argument 1, so the first C# parameter is reported as #2;
    /// static calls by dot start at #1. Table items are counted from 1, as in Lua.
    /// </summary>
    [Theory]
    [InlineData("Counter.New():Fail()", "InvalidOperationException: no way")]
    [InlineData("Counter.New():CallBack(function() error('inner trouble') end)", "inner trouble")]
    [InlineData("Counter.New():CallBack(lpeg.P(1))", "bad argument #2 to 'Counter.CallBack'")]
    [InlineData("Counter.New():Add({})", "no overload of 'Counter.Add'")]
    [InlineData("Counter.New():Scale('x')", "bad argument #2 to 'Counter.Scale' (number expected, got string)")]
    [InlineData("local x = Counter.New().Missing", "field or property 'Missing' does not exist")]
    [InlineData("Counter.New().Missing = 1", "does not exist or is read-only")]
    [InlineData("local x = Counter.Nope", "field or property 'Nope' does not exist")]
    [InlineData("local x = Counter.Secret", "field or property 'Secret' does not exist")]
    [InlineData("Counter.New():Hidden()", "field or property 'Hidden' does not exist")]
    [InlineData("local c = Counter.New() c.Add(5, 1)", "bad self")]
    // A table of the wrong items is the argument's fault, and the item is named.
    [InlineData("Counter.Total({1, 'x'})", "bad argument #1 to 'Counter.Total' (item 2: number expected, got string)")]
    [InlineData("Counter.Total({{1}})", "bad argument #1 to 'Counter.Total' (item 1: number expected, got table)")]
    public void Faults_BecomeScriptErrors_ThatPcallCatches(string chunk, string message)
    {
        using var s = NewState();
        // The chunk runs inside pcall, so the fault returns as false plus its message instead of
        // reaching C# as a LuaException.
        var r = s.DoString("local ok, e = pcall(function() " + chunk + " end) return ok, e");
        Assert.Equal(false, r[0]);
        Assert.Contains(message, (string)r[1]!);
        // The state stays usable after a caught fault.
        Assert.Equal(3.0, s.DoString("return Counter.New(3).Value")[0]);
    }

    [Fact]
    public void CSharpError_ShowsTheScriptLineThatCalled()
    {
        using var s = NewState();
        // The failing call stands on the second line of a chunk named Main, hence the expected
        // prefix Main:2:.
        var e = Assert.Throws<LuaException>(() => s.DoString("local c = Counter.New()\nc:Fail()", "Main"));
        Assert.StartsWith("Main:2:", e.LuaMessage);
        // An error of a script called back from C# keeps its own place, named once.
        e = Assert.Throws<LuaException>(() => s.DoString("local c = Counter.New()\nc:CallBack(function() error('deep') end)", "Main"));
        Assert.Equal("Main:2: deep", e.LuaMessage);
        // So does a property or field written or read with a bad value.
        e = Assert.Throws<LuaException>(() => s.DoString("local c = Counter.New()\nc.Name = {}", "Main"));
        Assert.StartsWith("Main:2: bad argument #2 to 'Counter.Name'", e.LuaMessage);
        // Marks has three items, so index 7 fails inside the C# array and must still be reported
        // at the script's line.
        e = Assert.Throws<LuaException>(() => s.DoString("local m = Counter.Marks\nlocal x = m[7]", "Main"));
        Assert.StartsWith("Main:2:", e.LuaMessage);
    }

    [Fact]
    public void Objects_AreReleasedWhenScriptsDropThem()
    {
        using var s = NewState();
        // Collecting first clears leftovers of the setup, which would otherwise be released later
        // and spoil the baseline.
        s.Collect();
        int held = s.Translator.LiveObjects;
        // keep is a global table, so all 100 objects remain reachable after the chunk ends.
        s.DoString("keep = {} for i = 1, 100 do keep[i] = Counter.New(i) end");
        Assert.Equal(held + 100, s.Translator.LiveObjects);
        s.DoString("keep = nil");
        // Clearing the global only makes the objects unreachable; the count is checked after a
        // collection has released them.
        s.Collect();
        Assert.Equal(held, s.Translator.LiveObjects);
    }

    [Fact]
    public void StaticField_IsWritable()
    {
        using var s = NewState();
        // Other tests also construct counters, so the total is only known after this reset.
        Counter.Created = 0;
        s.DoString("Counter.New() Counter.New()");
        Assert.Equal(2.0, s.DoString("return Counter.Created")[0]);
        s.DoString("Counter.Created = 10");
        Assert.Equal(10, Counter.Created);
    }

    [Fact]
    public void CommonCallPath_AllocatesNothing()
    {
        using var s = NewState();
        // Each round covers a method call, a constant read, a field write and an enum written as a
        // number.
        s.DoString(@"local c = Counter.New(1)
            function Loop(n) local x = 0 for i = 1, n do x = x + c:Scale(i, 1) + Counter.Limit c.Value = i c.K = 1 end return x end");
        using var loop = s.GetFunction("Loop")!;
        // A short run first takes the one-time costs of the first call out of the measurement.
        loop.Invoke(10.0);
        long used = ThreadAllocations.Measure(() => loop.Invoke(10000.0));
        // The limit leaves room for the single Invoke. One small object per round would already
        // cost 10000 times its size and go far beyond 1024 bytes.
        Assert.True(used < 1024, $"{used} bytes allocated for 10000 calls");
    }
}

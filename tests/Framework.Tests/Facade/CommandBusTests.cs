/*
 * Checks how a Controller files commands under message names and hands messages to them. The tests
 * register recording commands on _bus, send messages through ExecuteCommand and compare _log with
 * the expected "command:message" entries, so the order of delivery is checked as well as the
 * receivers. A command's Then hook lets a test act from inside a delivery: send another message,
 * remove a command or throw. xUnit builds a new instance of the class for each test, so bus and
 * log start fresh.
 */
namespace Framework.Tests;

public class CommandBusTests
{
    private sealed class Cmd : ICommand
    {
        private readonly string _name;
        private readonly List<string> _log;
        /// <summary>
        /// Runs after the log entry is written, so a command that throws or sends on has already
        /// left its own entry; the expected orders below depend on that.
        /// </summary>
        public Action<IMessage>? Then;
        public Cmd(string name, List<string> log) { _name = name; _log = log; }
        public void OnMessage(IMessage message)
        {
            _log.Add(_name + ":" + message.Name);
            Then?.Invoke(message);
        }
    }

    private readonly Controller _bus = new();
    private readonly List<string> _log = new();

    [Fact]
    public void RegisteringAgain_AppendsOnlyNewNames_AndDeliversOnce()
    {
        var a = new Cmd("A", _log);
        _bus.RegisterCommands(a, new[] { "X" });
        // The list is [X] before this call; X is skipped and only Y is appended, giving [X, Y] and
        // a single delivery of X.
        _bus.RegisterCommands(a, new[] { "X", "Y" });
        Assert.Equal(new[] { "X", "Y" }, _bus.NamesOf(a));
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(new[] { "A:X" }, _log);
    }

    [Fact]
    public void ANameGivenTwice_LosesOneOccurrencePerRemoval()
    {
        var a = new Cmd("A", _log);
        // Unlike a repeat across two calls, a repeat inside one call is kept: {X, X} less one X
        // leaves one, so the command still hears the message.
        _bus.RegisterCommands(a, new[] { "X", "X" });
        _bus.RemoveCommands(a, new[] { "X" });
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(new[] { "A:X" }, _log);
    }

    [Fact]
    public void NestedDispatch_RunsCompletelyBeforeTheOuterGoesOn()
    {
        var a = new Cmd("A", _log);
        var b = new Cmd("B", _log);
        var c = new Cmd("C", _log);
        _bus.RegisterCommands(a, new[] { "X" });
        _bus.RegisterCommands(b, new[] { "X" });
        _bus.RegisterCommands(c, new[] { "Y" });
        // Sends Y while X is still being delivered. Were Y queued instead of run on the spot, the
        // log would read A:X, B:X, C:Y.
        a.Then = _ => _bus.ExecuteCommand(new Message("Y"));
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(new[] { "A:X", "C:Y", "B:X" }, _log);
    }

    [Fact]
    public void ASilencedCommand_KeepsItsPlaceInTheOrder()
    {
        var a = new Cmd("A", _log);
        var b = new Cmd("B", _log);
        _bus.RegisterCommands(a, new[] { "X" });
        _bus.RegisterCommands(b, new[] { "X" });
        _bus.RemoveCommands(a, new[] { "X" });
        _bus.ExecuteCommand(new Message("X"));
        // Registering again gives A its former place ahead of B, not a new one at the end: the
        // first dispatch logs B:X, the second A:X and then B:X.
        _bus.RegisterCommands(a, new[] { "X" });
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(new[] { "B:X", "A:X", "B:X" }, _log);
    }

    [Fact]
    public void AHandlerThatRemovesTheNext_DoesNotChangeThisDispatch()
    {
        var a = new Cmd("A", _log);
        var b = new Cmd("B", _log);
        _bus.RegisterCommands(a, new[] { "X" });
        _bus.RegisterCommands(b, new[] { "X" });
        // The receivers of a dispatch are settled before its first handler runs. B therefore still
        // gets the first X, and its removal shows only in the second dispatch, which adds just
        // A:X.
        a.Then = _ => _bus.RemoveCommands(b, new[] { "X" });
        _bus.ExecuteCommand(new Message("X"));
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(new[] { "A:X", "B:X", "A:X" }, _log);
    }

    [Fact]
    public void AnErrorInAHandler_ReachesTheSender_AndStopsTheDispatch()
    {
        var a = new Cmd("A", _log) { Then = _ => throw new InvalidOperationException("broken") };
        var b = new Cmd("B", _log);
        _bus.RegisterCommands(a, new[] { "X" });
        _bus.RegisterCommands(b, new[] { "X" });
        // Assert.Throws accepts only this exact type, so the exception must arrive unwrapped. B
        // comes after A in the order and is not reached.
        Assert.Throws<InvalidOperationException>(() => _bus.ExecuteCommand(new Message("X")));
        Assert.Equal(new[] { "A:X" }, _log);
    }

    [Fact]
    public void RegistrationFromManyThreads_LosesNothing()
    {
        var cmds = Enumerable.Range(0, 64).Select(i => new Cmd("C" + i, _log)).ToArray();
        // Only the registrations run in parallel. Parallel.ForEach returns when all 64 are done,
        // so the plain List behind _log is not written to by several threads.
        Parallel.ForEach(cmds, c => _bus.RegisterCommands(c, new[] { "X" }));
        _bus.ExecuteCommand(new Message("X"));
        Assert.Equal(64, _log.Count);
    }

    [Theory]
    [InlineData(null, null, "Notification Name: N\nBody:null\nType:null")]
    [InlineData("b", "t", "Notification Name: N\nBody:b\nType:t")]
    public void Message_AsText(string? body, string? type, string expected) =>
        Assert.Equal(expected, new Message("N", body, type).ToString());

    [Fact]
    public void UnhandledMessage_IsDropped() => _bus.ExecuteCommand(new Message("Nobody"));
}

// The engine's locals need no zeroing on entry: C# assigns every local before it is read, and nothing here
// reads stackalloc'd memory before writing it. Skipping the zeroing saves work in every call of the tick.
[module: System.Runtime.CompilerServices.SkipLocalsInit]

using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// A base for an object that a match writes all through its ticks and makes new for every match: its own fields begin
/// 128 bytes after its header (two cache lines, as the processor fetches lines in pairs). With matches played on
/// several threads of one process, the objects of different threads lie side by side in the one heap; without the gap,
/// the fields at the head of such an object and the last fields of an object of another thread's match that lies just
/// before it would share a line, and every write on one thread would make the other thread read it again from a far
/// cache. The gap holds nothing and is never read.
/// </summary>
public abstract class OwnLines
{
#pragma warning disable CS0169 // never read or written: it only keeps the fields after it apart
    private LineGap gap;
#pragma warning restore CS0169

    [StructLayout(LayoutKind.Sequential, Size = 128)]
    private struct LineGap
    {
        private byte first;
    }
}

using System.Collections;

namespace Rulestone.Game.Movement;

/// <summary>
/// The pieces that have stepped in the current phase, in the order they stepped. Every push asks whether a piece is
/// among them, so membership is a mark on the piece: the number of the phase it stepped in. Each emptying takes a
/// number no set on any thread has used, so a mark left from an earlier phase never reads as a member. A thread
/// takes its numbers from the shared count a block at a time: bumping one shared count at every phase kept the
/// threads of a parallel search queuing on its cache line.
/// </summary>
/// <remarks>A piece is in one set at a time: the one of the thread that plays its board.</remarks>
public sealed class ProcessedPieces : IReadOnlyCollection<GameBase>
{
    private const long PhasesPerBlock = 1 << 16;
    private static long _lastPhase;
    [ThreadStatic] private static long _threadPhase, _threadBlockEnd;
    private readonly List<GameBase> _order = new();
    private long _phase = NextPhase();

    internal ProcessedPieces() { }

    private static long NextPhase()
    {
        if (_threadPhase == _threadBlockEnd)
        {
            _threadBlockEnd = Interlocked.Add(ref _lastPhase, PhasesPerBlock);
            _threadPhase = _threadBlockEnd - PhasesPerBlock;
        }
        return ++_threadPhase;
    }

    public int Count => _order.Count;

    public void Add(GameBase piece)
    {
        if (piece.SteppedInPhase == _phase) return;
        piece.SteppedInPhase = _phase;
        _order.Add(piece);
    }

    public bool Contains(GameBase piece) => piece.SteppedInPhase == _phase;

    public void Clear()
    {
        _order.Clear();
        _phase = NextPhase();
    }

    public List<GameBase>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<GameBase> IEnumerable<GameBase>.GetEnumerator() => _order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _order.GetEnumerator();
}

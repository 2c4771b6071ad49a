using System.Reflection;
using System.Runtime.CompilerServices;
using Rulestone.Game.Progress;
using Rulestone.Game.Settings;

namespace Rulestone.Solver;

/// <summary>
/// Compiles the code a search runs on spare threads, ahead of its first call. In a fresh process a search otherwise
/// compiles the board and the turn on the one thread that builds the first board and plays the first small layers:
/// a fifth of a second while the other threads wait, where a search on fifteen threads is often over in half a second.
/// Compiling a method first on one thread or another changes nothing but when it is ready.
/// </summary>
public static class SearchCode
{
    // A type from each namespace a search runs code of, the turn's first.
    private static readonly Type[] Areas =
    [
        typeof(GameGrid), typeof(RuleManager), typeof(MoveManager), typeof(History), typeof(BreadthFirstSolver),
        typeof(Node), typeof(SpriteLoad), typeof(Control), typeof(ActionBinding), typeof(GlobalParameter),
    ];

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static int _started;

    /// <summary>Starts <paramref name="threads"/> background threads compiling; only the first call in a process does so.</summary>
    public static void PrepareInBackground(int threads)
    {
        if (threads < 1 || Interlocked.Exchange(ref _started, 1) == 1) return;
        var types = new Lazy<Type[]>(SearchTypes);
        var next = -1;
        for (var i = 0; i < threads; i++)
            new Thread(() => PrepareShare(types.Value, ref next)) { IsBackground = true, Name = "search code" }.Start();
    }

    /// <summary>Compiles every method of the search's code on the calling thread.</summary>
    internal static void PrepareAll()
    {
        var next = -1;
        PrepareShare(SearchTypes(), ref next);
    }

    // Types are taken one at a time from those left, by every thread sharing next.
    private static void PrepareShare(Type[] types, ref int next)
    {
        for (int t; (t = Interlocked.Increment(ref next)) < types.Length;) Prepare(types[t]);
    }

    private static Type[] SearchTypes()
    {
        var namespaces = Areas.Select(t => t.Namespace).ToList();
        return Areas.Select(t => t.Assembly).Distinct().SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters && namespaces.Contains(t.Namespace))
            .OrderBy(t => namespaces.IndexOf(t.Namespace))
            .ToArray();
    }

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true }) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // Whatever cannot be compiled here is compiled at its first call, as it would have been anyway.
            }
        }
    }
}

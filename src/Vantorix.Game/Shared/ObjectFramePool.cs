using System.Linq.Expressions;
using System.Reflection;

namespace Vantorix.Game.Shared;

/// <summary>
/// Frames of the recording's dropped oldest instant, kept for the next frames of the same kind, so a long flight
/// records without allocating (the recording holds a fixed number of instants). A frame taken from the pool has
/// every field back at the value a new frame of its kind has. Main thread only, like the recording.
/// </summary>
public static class ObjectFramePool
{
    // Enough for several instants of every recorded object; more are left to the collector.
    private const int MaxPerKind = 4096;

    private static readonly Dictionary<Type, Stack<ObjectFrame>> Pools = [];

    /// <summary>A frame of exactly <typeparamref name="T"/> as new: from the pool when one is there, else a new one.</summary>
    public static T Take<T>() where T : ObjectFrame, new()
    {
        if (Pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var frame))
        {
            var reused = (T)frame;
            Reset<T>.Apply(reused);
            return reused;
        }
        return new T();
    }

    /// <summary>Hands back a frame no recording holds any more.</summary>
    public static void Return(ObjectFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var type = frame.GetType();
        if (!Pools.TryGetValue(type, out var pool))
            Pools[type] = pool = new Stack<ObjectFrame>();
        if (pool.Count < MaxPerKind)
            pool.Push(frame);
    }

    /// <summary>Frames waiting in the pool, of every kind.</summary>
    public static int Count => Pools.Values.Sum(p => p.Count);

    /// <summary>Empties the pool (tests, and a level's end).</summary>
    public static void Clear() => Pools.Clear();

    // Copies every instance field of a new frame into a used one, compiled once per kind.
    private static class Reset<T> where T : ObjectFrame, new()
    {
        private static readonly T Pristine = new();
        private static readonly Action<T, T> Copy = Build();

        public static void Apply(T frame) => Copy(Pristine, frame);

        private static Action<T, T> Build()
        {
            var from = Expression.Parameter(typeof(T), "from");
            var to = Expression.Parameter(typeof(T), "to");
            var assigns = new List<Expression>();
            for (var t = typeof(T); t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsInitOnly)
                        assigns.Add(Expression.Assign(Expression.Field(to, f), Expression.Field(from, f)));
                }
            }
            Expression body = assigns.Count == 0 ? Expression.Empty() : Expression.Block(assigns);
            return Expression.Lambda<Action<T, T>>(body, from, to).Compile();
        }
    }
}

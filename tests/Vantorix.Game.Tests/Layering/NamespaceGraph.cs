/*
 * Builds a directed graph of which namespaces use which, and finds cycles in it. Read runs the
 * private constructor, which walks the accepted types; ReadType and ReadMethod pass each type they
 * meet to Use, which unwraps it, filters it and records an edge with one example. Cycles then
 * groups the nodes with StronglyConnected and extracts one short cycle per group with
 * CycleThrough, and Describe prints it from the stored examples. The edges are complete once the
 * constructor returns, and later calls only read them.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vantorix.Game.Tests.Layering;

/// <summary>
/// The namespace dependencies of a set of assemblies, read from their types' signatures and the types
/// their method bodies reference, with one example reference per edge so that a cycle can be named.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a subclass is not
    /// charged with its base type's dependencies.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes, which start with 0xFE, have
    /// negative keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly HashSet<Assembly> _assemblies;
    /// <summary>
    /// Using unit, then used unit, then the example text. A unit that uses nothing appears only as
    /// an inner key.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _edges = new(StringComparer.Ordinal);

    private readonly Func<string, bool> _include;
    private readonly Func<string, string> _unit;

    private NamespaceGraph(IEnumerable<Assembly> assemblies, Func<string, bool> include, Func<string, string> unit)
    {
        // The three fields must be set before the loop below, because Use reads them for each
        // reference.
        _assemblies = [.. assemblies];
        _include = include;
        _unit = unit;
        // GetTypes returns nested types too, so their members are read as well; a type without a
        // namespace is skipped.
        foreach (var assembly in _assemblies)
            foreach (var type in assembly.GetTypes())
                if (type.Namespace is { } name && include(name))
                    ReadType(type);
    }

    /// <summary>For each namespace, the namespaces it uses and one reference that shows it ("A.B uses C.D").</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Edges => _edges;

    /// <summary>
    /// The graph of <paramref name="assemblies"/>, over the namespaces that <paramref name="include"/> accepts,
    /// each counted as the unit <paramref name="unit"/> gives it (itself, or a namespace it belongs with).
    /// </summary>
    public static NamespaceGraph Read(IEnumerable<Assembly> assemblies, Func<string, bool> include, Func<string, string> unit) =>
        new(assemblies, include, unit);

    /// <summary>
    /// One cycle through each group of namespaces that reach one another; the rest of a group shows once
    /// that cycle is cut.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles() =>
        [.. StronglyConnected().Where(g => g.Count > 1).Select(CycleThrough)];

    /// <summary>A cycle as text, each step with the reference that makes it.</summary>
    public string Describe(IReadOnlyList<string> cycle)
    {
        var lines = new List<string>();
        for (var i = 0; i < cycle.Count; i++)
        {
            var from = cycle[i];
            // The modulo closes the ring: for [A, B] the steps are A to B and B to A. Each step
            // must be a recorded edge, or the lookup throws.
            var to = cycle[(i + 1) % cycle.Count];
            lines.Add($"{from} -> {to} ({_edges[from][to]})");
        }
        return string.Join("\n", lines);
    }

    private void ReadType(Type type)
    {
        Use(type, type.BaseType, "base type");
        foreach (var face in type.GetInterfaces())
            Use(type, face, "interface");
        foreach (var field in type.GetFields(Declared))
            Use(type, field.FieldType, "field " + field.Name);
        foreach (var property in type.GetProperties(Declared))
            Use(type, property.PropertyType, "property " + property.Name);
        foreach (var handler in type.GetEvents(Declared))
            Use(type, handler.EventHandlerType, "event " + handler.Name);
        // With these flags GetConstructors also returns the static constructor, so references in
        // static field initialisers are found.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            ReadMethod(type, method);
    }

    private void ReadMethod(Type type, MethodBase method)
    {
        var where = "method " + method.Name;
        if (method is MethodInfo info)
            Use(type, info.ReturnType, where);
        foreach (var parameter in method.GetParameters())
            Use(type, parameter.ParameterType, where);
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL body; their signature has already been counted.
        if (body == null)
            return;
        foreach (var local in body.LocalVariables)
            Use(type, local.LocalType, where);
        var il = body.GetILAsByteArray();
        if (il == null)
            return;
        // Tokens inside generic code can refer to the type's or method's own parameters, and
        // ResolveMember needs these arguments to resolve them.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no increment because each case moves past its own operand. One wrong size
        // would make operand bytes be read as opcodes from there on.
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE introduces a two-byte opcode: FE 01 becomes 0xFE01, which is -511 as a short
            // and matches the key of ceq.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    // The operand is a four-byte metadata token, resolved in the method's own
                    // module because tokens have meaning only there.
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    UseMember(type, member, where);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count followed by that many four-byte targets, so
                    // three targets take 4 + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// The default of 4 covers the long branch, int, string and signature operands, and also
    /// ShortInlineR, which is a four-byte float despite its name.
    /// </summary>
    private static int OperandSize(OperandType kind) => kind switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private void UseMember(Type user, MemberInfo? member, string where)
    {
        switch (member)
        {
            case Type type:
                Use(user, type, where);
                break;
            case MethodBase method:
                // A call counts as a use of the declaring type. The called method's parameter
                // types are not added, but its generic arguments are, as the call may be the only
                // place that names them.
                Use(user, method.DeclaringType, where);
                if (method.IsGenericMethod)
                    foreach (var argument in method.GetGenericArguments())
                        Use(user, argument, where);
                break;
            case FieldInfo field:
                Use(user, field.DeclaringType, where);
                break;
        }
    }

    /// <summary>
    /// Reduces a type to plain definitions by recursion, then records the edge if both ends are
    /// inside the graph.
    /// </summary>
    private void Use(Type user, Type? used, string where)
    {
        if (used == null)
            return;
        // Arrays, by-ref types and pointers count as their element type, so Beam[] is recorded as
        // Beam.
        if (used.HasElementType)
        {
            Use(user, used.GetElementType(), where);
            return;
        }
        if (used.IsGenericParameter)
            return;
        // A constructed type is split: List<Beam> becomes List<> and Beam, and List<> is dropped
        // below unless its assembly is among those read.
        if (used.IsGenericType && !used.IsGenericTypeDefinition)
        {
            Use(user, used.GetGenericTypeDefinition(), where);
            foreach (var argument in used.GetGenericArguments())
                Use(user, argument, where);
            return;
        }
        if (!_assemblies.Contains(used.Assembly) || used.Namespace is not { } to || !_include(to))
            return;
        // The user's namespace cannot be null here, as the constructor passes on only types that
        // have one.
        var from = _unit(user.Namespace!);
        to = _unit(to);
        // Compared after mapping to units, so references between namespaces merged into one unit
        // leave no edge.
        if (from == to)
            return;
        if (!_edges.TryGetValue(from, out var targets))
            _edges[from] = targets = new Dictionary<string, string>(StringComparer.Ordinal);
        // TryAdd keeps the first example found for an edge. For the fixture's Floor it reads
        // "Floor method Reach uses Roof".
        targets.TryAdd(to, $"{Outer(user).Name} {where} uses {Outer(used).Name}");
    }

    /// <summary>
    /// Climbs to the outermost type, so an example names a top-level type even when a nested one
    /// makes the reference.
    /// </summary>
    private static Type Outer(Type type)
    {
        while (type.DeclaringType != null)
            type = type.DeclaringType;
        return type;
    }

    /// <summary>
    /// Tarjan's algorithm: one depth-first pass splits the graph into groups whose members can all
    /// reach one another. A node in no cycle forms a group of one, which Cycles filters out.
    /// </summary>
    private List<List<string>> StronglyConnected()
    {
        // Targets are added to the keys because a unit without outgoing edges is no key; sorting
        // keeps the result the same from run to run.
        var nodes = _edges.Keys.Concat(_edges.Values.SelectMany(t => t.Keys)).Distinct().Order(StringComparer.Ordinal).ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var groups = new List<List<string>>();
        void Visit(string node)
        {
            // Count is read before the node is inserted, so the first node gets 0 and numbers
            // follow the order of visits.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            onStack.Add(node);
            // A neighbour still on the stack can lower this node's low value; one already taken
            // off belongs to a finished group and is ignored.
            foreach (var next in Next(node))
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[node] = Math.Min(low[node], low[next]);
                }
                else if (onStack.Contains(next))
                    low[node] = Math.Min(low[node], index[next]);
            }
            // Equal values mean that nothing below reached an earlier node, so this node and all
            // above it on the stack form one group.
            if (low[node] != index[node])
                return;
            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            }
            while (member != node);
            groups.Add(group);
        }
        // Where is evaluated lazily, so each node is tested just before its turn and those reached
        // by an earlier Visit are skipped.
        foreach (var node in nodes.Where(n => !index.ContainsKey(n)))
            Visit(node);
        return groups;
    }

    private IEnumerable<string> Next(string node) =>
        _edges.TryGetValue(node, out var targets) ? targets.Keys.Order(StringComparer.Ordinal) : [];

    // The shortest way back to the group's first namespace, found breadth first inside the group.
    private List<string> CycleThrough(List<string> group)
    {
        // Keeps the search inside the group, since edges leading out of it cannot come back.
        var members = group.ToHashSet();
        var start = group.Order(StringComparer.Ordinal).First();
        var came = new Dictionary<string, string>();
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var next in Next(node).Where(members.Contains))
            {
                if (next == start)
                {
                    // The path is gathered backwards through came. With A to B, B to C and C to A
                    // it collects C, B, A and is reversed to A, B, C; the start is not repeated at
                    // the end.
                    var path = new List<string> { node };
                    while (path[^1] != start)
                        path.Add(came[path[^1]]);
                    path.Reverse();
                    return path;
                }
                // The first arrival wins, which keeps the path shortest. The start is caught above
                // and never enters came, so the walk back ends there.
                if (came.TryAdd(next, node))
                    queue.Enqueue(next);
            }
        }
        // Not reached for the groups Cycles passes in: with more than one mutually reachable
        // member there is a way back to the start.
        return group;
    }
}

/*
 * Reduces marked gameplay values to one number, or lists them as text for finding where two runs
 * differ. Compute resets s_Value and walks the object trees; each component's type is looked up in
 * s_Types, and its compiled reader feeds the marked members through the Add methods into Mix.
 * Describe takes the same walk but reads the members by reflection and writes lines. Both rely on
 * MarkedType for the member order, so a change to that order changes the hash.
 */
using System.Globalization;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// A hash of the values marked <see cref="StateHashAttribute"/> on the components of every loaded scene and of the
/// survivors' scene, walked in a stable order: scenes in load order, root objects in order, children depth first,
/// components in the order they were added, a type's marked members base class first, then in declaration order.
/// The same replay from the same seed gives the same hash at every step. A type's members are read by reflection
/// once into a compiled reader, so <see cref="Compute"/> allocates nothing once every type has been seen.
/// Main thread only.
/// </summary>
public static class StateHash
{
    /// <summary>
    /// Start of each computation, and the result when no marked value is found.
    /// </summary>
    private const ulong Empty = 0xCBF29CE484222325UL;
    /// <summary>
    /// Mixed in for a null reference, so that null changes the hash instead of being passed over.
    /// </summary>
    private const ulong NullMark = 0x9E3779B97F4A7C15UL;

    private static readonly Dictionary<Type, MarkedType> s_Types = new();
    /// <summary>
    /// Running hash shared by the Add methods. The compiled readers return nothing and leave their
    /// result here, so two computations must not overlap.
    /// </summary>
    private static ulong s_Value;

    /// <summary>The hash of the marked values as they are now.</summary>
    public static ulong Compute()
    {
        s_Value = Empty;
        var scenes = SceneManager.AllScenes;
        // Indexed loops are used because foreach over an IReadOnlyList would allocate an
        // enumerator on each call.
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) HashTree(roots[r]);
        }
        return s_Value;
    }

    /// <summary>Adds one line per marked value, "scene/object/child Component.Member = value", in the hash's order.</summary>
    public static void Describe(List<string> lines)
    {
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects) DescribeTree(root, scene.Name, lines);
        }
    }

    private static void HashTree(GameObject go)
    {
        var components = go.components;
        // Looks up the runtime type, so a derived component's own members count too. Hash is null
        // for types that mark nothing, and those add nothing.
        for (var i = 0; i < components.Count; i++) Of(components[i].GetType()).Hash?.Invoke(components[i]);
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++) HashTree(children[i].GameObject);
    }

    private static void DescribeTree(GameObject go, string parentPath, List<string> lines)
    {
        var path = parentPath + "/" + go.Name;
        foreach (var component in go.components)
        {
            var type = Of(component.GetType());
            if (type.Hash is not null) type.Describe(component, path + " " + component.GetType().Name + ".", lines);
        }
        foreach (var child in go.Transform.children) DescribeTree(child.GameObject, path, lines);
    }

    private static MarkedType Of(Type type)
    {
        if (!s_Types.TryGetValue(type, out var marked))
        {
            // Stored only once construction succeeds; a type with an unsupported member throws
            // again on its next lookup.
            marked = new MarkedType(type);
            s_Types.Add(type, marked);
        }
        return marked;
    }

    private static void Mix(ulong value)
    {
        // The old hash enters each step, so the order of values matters as well as the values. A
        // multiplication carries differences only towards higher bits; the shift and XOR bring
        // high bits back down.
        var h = (s_Value ^ value) * 0x100000001B3UL;
        s_Value = h ^ (h >> 29);
    }

    private static void AddBool(bool value) => Mix(value ? 1UL : 0UL);

    /// <summary>
    /// Goes through uint, so -1 is mixed as 0xFFFFFFFF, while AddLong mixes a long -1 with all 64
    /// bits set.
    /// </summary>
    private static void AddInt(int value) => Mix((uint)value);

    private static void AddLong(long value) => Mix((ulong)value);

    /// <summary>
    /// Uses the exact bits, not numeric equality: 0f and -0f compare equal but give different
    /// hashes.
    /// </summary>
    private static void AddFloat(float value) => Mix(BitConverter.SingleToUInt32Bits(value));

    private static void AddDouble(double value) => Mix(BitConverter.DoubleToUInt64Bits(value));

    private static void AddVector2(Vector2 value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
    }

    private static void AddVector3(Vector3 value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
    }

    private static void AddQuaternion(Quaternion value)
    {
        AddFloat(value.X);
        AddFloat(value.Y);
        AddFloat(value.Z);
        AddFloat(value.W);
    }

    /// <summary>
    /// Hashes the object by its runtime type, not the member's declared type. References are
    /// followed as they stand, so marked members must not lead back to their owner.
    /// </summary>
    private static void AddNested(object? value)
    {
        if (value is null)
        {
            Mix(NullMark);
            return;
        }
        Of(value.GetType()).Hash?.Invoke(value);
    }

    /// <summary>A type's marked members and the compiled reader that hashes them (null when it marks none).</summary>
    private sealed class MarkedType
    {
        private readonly MemberInfo[] members;

        public MarkedType(Type type)
        {
            members = MarkedMembers(type);
            Hash = members.Length > 0 ? CompileHash(type, members) : null;
        }

        public Action<object>? Hash { get; }

        /// <summary>
        /// Must visit the members in the same order as the compiled reader, so that the lines can
        /// be matched with the hash.
        /// </summary>
        public void Describe(object owner, string prefix, List<string> lines)
        {
            foreach (var member in members)
            {
                var value = member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);
                var name = prefix + Name(member);
                // An object with marked members is opened up into one line for each, as in
                // "Main/Player Health.stats.hp = 3". Null, value types and classes without marks
                // become a single line.
                if (value is not null && !value.GetType().IsValueType && Of(value.GetType()) is { Hash: not null } nested) nested.Describe(value, name + ".", lines);
                else lines.Add(name + " = " + Format(value));
            }
        }

        private static MemberInfo[] MarkedMembers(Type type)
        {
            var chain = new List<Type>();
            // Inserting at the front puts the base class first.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            var members = new List<MemberInfo>();
            // DeclaredOnly takes each class's members at its own level of the chain, which also
            // reaches private members of base classes and lists none twice.
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var t in chain)
            {
                var declared = new List<MemberInfo>();
                foreach (var member in t.GetMembers(Declared))
                {
                    // The "or" belongs to the type pattern, so the attribute is required of fields
                    // and properties alike. It must stand on this very declaration; an override
                    // does not inherit the mark here.
                    if (member is FieldInfo or PropertyInfo && member.IsDefined(typeof(StateHashAttribute), false)) declared.Add(member);
                }
                // Reflection promises no order, so the metadata token settles it. Tokens of fields
                // are lower than those of properties, so within one class the marked fields come
                // first.
                declared.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                members.AddRange(declared);
            }
            return members.ToArray();
        }

        /// <summary>
        /// Builds the equivalent of "typed = (T)owner; AddInt(typed.a); AddFloat(typed.b);" as one
        /// delegate. The cast happens once, and values reach the Add methods without boxing.
        /// </summary>
        private static Action<object> CompileHash(Type type, MemberInfo[] members)
        {
            var owner = Expression.Parameter(typeof(object), "owner");
            var typed = Expression.Variable(type, "typed");
            var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(owner, type)) };
            foreach (var member in members) body.Add(HashCall(Expression.MakeMemberAccess(typed, member), member));
            return Expression.Lambda<Action<object>>(Expression.Block([typed], body), owner).Compile();
        }

        private static MethodCallExpression HashCall(Expression value, MemberInfo member)
        {
            var type = value.Type;
            // Widening to long gives enums of different underlying types one path.
            if (type.IsEnum) return Call(nameof(AddLong), Expression.Convert(value, typeof(long)));
            if (type == typeof(bool)) return Call(nameof(AddBool), value);
            if (type == typeof(int)) return Call(nameof(AddInt), value);
            if (type == typeof(long)) return Call(nameof(AddLong), value);
            if (type == typeof(float)) return Call(nameof(AddFloat), value);
            if (type == typeof(double)) return Call(nameof(AddDouble), value);
            if (type == typeof(Vector2)) return Call(nameof(AddVector2), value);
            if (type == typeof(Vector3)) return Call(nameof(AddVector3), value);
            if (type == typeof(Quaternion)) return Call(nameof(AddQuaternion), value);
            if (!type.IsValueType) return Call(nameof(AddNested), value);
            // Thrown while the reader is being built, so an unsupported type such as byte or int?
            // shows up when its owner is first met, even if the value never changes.
            throw new InvalidOperationException(
                $"{member.DeclaringType}.{member.Name}: a [StateHash] value of type {type} is not supported (bool, int, long, float, double, enums, vectors, quaternions, classes).");
        }

        private static MethodCallExpression Call(string method, Expression value)
        {
            // Found by name alone, so each Add method needs a unique name; an overload would make
            // the lookup ambiguous.
            var target = typeof(StateHash).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!;
            var parameter = target.GetParameters()[0].ParameterType;
            // The conversion is needed for AddNested, whose parameter is object while the member
            // has a class type.
            return Expression.Call(target, value.Type == parameter ? value : Expression.Convert(value, parameter));
        }

        private static string Name(MemberInfo member)
        {
            var name = member.Name;
            // Shortens a backing field's name: in "<Hp>k__BackingField" the '>' is at 3, so
            // characters 1 to 2 give "Hp". A name starting with "<>" is kept whole.
            return name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;
        }

        /// <summary>
        /// The invariant culture keeps the text equal across machines, and "R" writes enough digits
        /// to tell different numbers apart.
        /// </summary>
        private static string Format(object? value) => value switch
        {
            null => "null",
            float f => f.ToString("R", CultureInfo.InvariantCulture),
            double d => d.ToString("R", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }
}

using System.Reflection;

namespace Mulbrecook.Desktop.Scripting;

/// <summary>
/// The class-wide fields and properties scripts read and write, found by the simple name of their
/// class among the types of the given assemblies (<c>GlobalVariables.coins</c>, <c>LevelGenerator.score</c>).
/// </summary>
public sealed class StaticMembers
{
    private const BindingFlags Flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private readonly Dictionary<string, List<Type>> _types = new(StringComparer.Ordinal);

    /// <summary>Indexes the types of the assemblies (those <paramref name="include"/> accepts, when given).</summary>
    public StaticMembers(IEnumerable<Assembly> assemblies, Func<Type, bool>? include = null)
    {
        foreach (var a in assemblies.Distinct())
        {
            foreach (var t in LoadableTypes(a))
            {
                if (t.IsGenericTypeDefinition || t.Name.Contains('<', StringComparison.Ordinal) || (include != null && !include(t)))
                {
                    continue;
                }
                if (!_types.TryGetValue(t.Name, out var list))
                {
                    list = [];
                    _types[t.Name] = list;
                }
                list.Add(t);
            }
        }
    }

    /// <summary>Every indexed type, for dumps of all class-wide state.</summary>
    public IEnumerable<Type> Types => _types.Values.SelectMany(l => l);

    /// <summary>Reads CLASS.FIELD; false with the reason when it cannot.</summary>
    public bool TryGet(string className, string member, out object? value, out string? error)
    {
        value = null;
        if (!TryFind(className, member, out var field, out var property, out error))
        {
            return false;
        }
        try
        {
            value = field != null ? field.GetValue(null) : property!.GetValue(null);
            return true;
        }
        catch (TargetInvocationException e)
        {
            error = $"{className}.{member} could not be read: {e.InnerException?.Message}";
            return false;
        }
    }

    /// <summary>Writes CLASS.FIELD from a script word converted to its type; false with the reason when it cannot.</summary>
    public bool TrySet(string className, string member, string text, out string? error)
    {
        if (!TryFind(className, member, out var field, out var property, out error))
        {
            return false;
        }
        var type = field?.FieldType ?? property!.PropertyType;
        if (field is { IsLiteral: true } or { IsInitOnly: true } || (property != null && property.SetMethod == null))
        {
            error = $"{className}.{member} cannot be written";
            return false;
        }
        if (!ValueText.TryConvert(text, type, out var value))
        {
            error = $"'{text}' is not a {TypeName(type)} for {className}.{member}";
            return false;
        }
        try
        {
            if (field != null)
            {
                field.SetValue(null, value);
            }
            else
            {
                property!.SetValue(null, value);
            }
            return true;
        }
        catch (TargetInvocationException e)
        {
            error = $"{className}.{member} could not be written: {e.InnerException?.Message}";
            return false;
        }
    }

    /// <summary>The class-wide fields of a type that hold state (not constants, not compiler-made).</summary>
    public static IEnumerable<FieldInfo> StateFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && !f.Name.Contains('<', StringComparison.Ordinal) && !typeof(Delegate).IsAssignableFrom(f.FieldType));

    /// <summary>A type's name as a script writer knows it.</summary>
    public static string TypeName(Type t) => t == typeof(int) ? "whole number" : t == typeof(float) || t == typeof(double) ? "number" : t == typeof(bool) ? "true/false" : t.Name;

    private bool TryFind(string className, string member, out FieldInfo? field, out PropertyInfo? property, out string? error)
    {
        field = null;
        property = null;
        error = null;
        if (!_types.TryGetValue(className, out var candidates))
        {
            error = $"no class named {className}";
            return false;
        }
        foreach (var t in candidates)
        {
            field = t.GetField(member, Flags);
            if (field != null)
            {
                return true;
            }
            property = t.GetProperty(member, Flags);
            if (property != null && property.GetIndexParameters().Length == 0 && property.GetMethod != null)
            {
                return true;
            }
            property = null;
        }
        error = $"{className} has no class-wide field or property {member}";
        return false;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }
}

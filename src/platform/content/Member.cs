using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hedgerow.Platform;

/// <summary>A field or property that content may set.</summary>
internal sealed record Member(MemberInfo Info, Type Type, Action<object?, object?> Set)
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Known = [];

    public bool IsRequired { get; } = Info.IsDefined(typeof(RequiredMemberAttribute));

    /// <summary>The kind of template it takes, if it takes one and says which.</summary>
    public TemplateKindAttribute? Kind { get; } = Info.GetCustomAttribute<TemplateKindAttribute>();

    /// <summary>What a number read for it, or each of its numbers, must be.</summary>
    public NumberRule Rule { get; } = NumberRule.Of(Info);

    /// <summary>Whether a value written alone, in place of its type's map, is this member's.</summary>
    public bool IsShorthand { get; } = Info.IsDefined(typeof(ShorthandAttribute));

    public static Dictionary<string, Member> Of(Type type) => Known.GetOrAdd(type, Find);

    static Dictionary<string, Member> Find(Type type)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance;
        var fields = type.GetFields(Flags)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Member(field, field.FieldType, field.SetValue));
        var properties = type.GetProperties(Flags)
            .Where(property => property.SetMethod is { IsPublic: true })
            .Select(property => new Member(property, property.PropertyType, property.SetValue));
        return fields.Concat(properties).ToDictionary(member => member.Info.Name, StringComparer.OrdinalIgnoreCase);
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Templates;

/// <summary>A public field or settable property of a component that data may set.</summary>
internal sealed class MemberSlot
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MemberSlot>> Cache = new();

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private MemberSlot(FieldInfo f)
    {
        _field = f;
        Name = f.Name;
        Type = f.FieldType;
        CanSet = !f.IsInitOnly && !f.IsLiteral;
        Init(f);
    }

    private MemberSlot(PropertyInfo p)
    {
        _property = p;
        Name = p.Name;
        Type = p.PropertyType;
        CanSet = p.SetMethod is { IsPublic: true };
        Init(p);
    }

    public string Name { get; }
    public Type Type { get; }
    public bool CanSet { get; }
    public bool IsSprite { get; private set; }
    public bool IsTemplateKey { get; private set; }

    private void Init(MemberInfo m)
    {
        // The engine's own image keeps its sprite as a plain string; it is a sprite key all the same.
        IsSprite = m.IsDefined(typeof(SpriteKeyAttribute), true) || (m.DeclaringType == typeof(Image) && m.Name == nameof(Image.sprite));
        IsTemplateKey = m.IsDefined(typeof(TemplateKeyAttribute), true);
    }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>The members data may name on a component type: public instance fields, public
    /// properties with a public setter, and event fields (which are added to, not replaced).</summary>
    public static IReadOnlyDictionary<string, MemberSlot> Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, MemberSlot>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.IsInitOnly && f.FieldType != typeof(UiEvent)) continue;
            map.TryAdd(f.Name, new MemberSlot(f));
        }
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (p.GetIndexParameters().Length > 0 || map.ContainsKey(p.Name)) continue;
            var settable = p.SetMethod is { IsPublic: true };
            if (!settable && !(p.PropertyType == typeof(UiEvent) && p.GetMethod is { IsPublic: true })) continue;
            map[p.Name] = new MemberSlot(p);
        }
        return map;
    });
}

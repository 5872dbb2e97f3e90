/*
 * Writes data values into the members of a built component. Apply matches each key to a MemberSlot
 * and passes it to Set, which sends event fields to EventBinder and reads other values through
 * ValueReader. A field that fails is recorded as a fault in the LoadContext and the remaining
 * fields are still tried.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Sets a component's fields from its data, once the whole tree exists.</summary>
internal static class FieldWriter
{
    /// <summary>The field a bare value sets ("image: objects/key", "text: Hello").</summary>
    private static readonly Dictionary<Type, string> MainFields = new()
    {
        [typeof(Image)] = nameof(Image.sprite),
        [typeof(Text)] = nameof(Text.text),
        [typeof(AudioSource)] = nameof(AudioSource.clip),
    };

    public static void Apply(LoadContext ctx, BuiltObject owner, PendingComponent p)
    {
        var fields = p.Fields;
        // A component written with no value keeps its defaults.
        if (Yaml.IsNull(fields)) return;
        var type = p.Component.GetType();
        var members = MemberSlot.Of(type);
        // The lookup is by exact type, so a class derived from Image has no main field here, and a
        // bare value for it ends in the fault below.
        if (fields is YamlScalarNode && MainFields.TryGetValue(type, out var main))
        {
            Set(ctx, owner, p, members[main], fields!);
            return;
        }
        if (fields is not YamlMappingNode m)
        {
            ctx.Fault(fields, owner.Path, $"{p.Label}: expected a map of field: value, found {Yaml.Describe(fields!)}");
            return;
        }
        foreach (var (k, v) in m.Children)
        {
            var name = Yaml.KeyOf(k);
            if (!members.TryGetValue(name, out var slot))
            {
                ctx.Fault(k, owner.Path, $"{p.Label} has no field \"{name}\"{Yaml.Suggest(name, members.Keys)}");
                continue;
            }
            Set(ctx, owner, p, slot, v);
        }
    }

    private static void Set(LoadContext ctx, BuiltObject owner, PendingComponent p, MemberSlot slot, YamlNode v)
    {
        var scope = new FieldScope(ctx, owner, $"{p.Label}.{slot.Name}", slot.IsSprite, slot.IsTemplateKey);
        // Events come before the CanSet check because a read-only event can still be added to. A
        // new UiEvent is made only when the member holds null and can be set.
        if (slot.Type == typeof(UiEvent))
        {
            var ev = slot.Get(p.Component) as UiEvent;
            if (ev is null)
            {
                if (!slot.CanSet) { scope.Fault(v, "the event is not there to bind to"); return; }
                ev = new UiEvent();
                slot.Set(p.Component, ev);
            }
            EventBinder.ApplyUiEvent(v, ev, scope);
            return;
        }
        if (!slot.CanSet) { scope.Fault(v, "cannot be set"); return; }
        if (!ValueReader.TryRead(v, slot.Type, scope, out var value)) return;
        try
        {
            slot.Set(p.Component, value);
        }
        catch (Exception e)
        {
            // Reflection wraps what a property setter throws, so the inner exception carries the
            // useful message.
            scope.Fault(v, (e.InnerException ?? e).Message);
        }
    }
}

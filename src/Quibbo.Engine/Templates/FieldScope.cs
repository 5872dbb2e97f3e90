using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Where a value is being read: the object it belongs to and the member it is for
/// ("Image.sprite"), so a fault can say both.</summary>
internal readonly record struct FieldScope(LoadContext Ctx, BuiltObject Owner, string Label, bool IsSprite = false, bool IsTemplateKey = false)
{
    public void Fault(YamlNode node, string message) => Ctx.Fault(node, Owner.Path, $"{Label}: {message}");
}

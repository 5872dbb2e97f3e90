using System.Drawing;

namespace Quibbo.Desktop.Host;

/// <summary>One button of the device panel: what it does, its caption (English, and the key of its
/// text in the player's language) and its shortcut.</summary>
public sealed record PanelButton(DeviceAction Action, string English, string Shortcut, string Key)
{
    public RectangleF Bounds { get; set; }

    /// <summary>The caption as shown, in the current language.</summary>
    public string Caption { get; set; } = English;
}

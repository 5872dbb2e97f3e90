using System.Drawing;

namespace Quibbo.Desktop.Host;

/// <summary>One button of the device panel: what it does, its caption and its shortcut.</summary>
public sealed record PanelButton(DeviceAction Action, string Caption, string Shortcut)
{
    public RectangleF Bounds { get; set; }
}

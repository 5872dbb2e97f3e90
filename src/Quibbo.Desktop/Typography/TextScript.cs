namespace Quibbo.Desktop.Typography;

/// <summary>The script groups that decide how a run is shaped and where lines may break.</summary>
internal enum TextScript : byte
{
    Common,
    Other,
    Arabic,
    Cjk,
}

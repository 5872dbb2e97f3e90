namespace Quibbo.Engine.Scenes;

/// <summary>A root that draws above or below other roots (a dialog canvas, an ad layer).</summary>
public interface ISortingRoot
{
    int SortingOrder { get; }
}

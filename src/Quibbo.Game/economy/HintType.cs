namespace Quibbo.Game.Economy;

/// <summary>The kind of a level's tip: words, a picture, or a small scene.</summary>
public enum HintType
{
    text = 0,
    Image = 1,
    Picture = 2,
}

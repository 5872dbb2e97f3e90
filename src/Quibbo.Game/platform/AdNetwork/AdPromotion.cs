namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>One of the game's own promotions an ad shows: a picture and a title and line from the screen texts.</summary>
public sealed record AdPromotion(string Key, string Sprite, string TitleKey, string TextKey, string AccentHex);

using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// Keeps the words of a small caption whole: a caption wraps only between words, and its size
/// comes down until its longest word fits the width, so a long word in some language
/// ("Adatvédelem", "Восстановить") is never split in two.
/// </summary>
public sealed class WholeWordCaption : Component
{
    // A generous average advance of a bold letter, as a share of the font size.
    private const float LetterWidth = 0.72f;

    private int _seen = -1;
    private float _baseSize;

    protected override void LateUpdate()
    {
        if (GetComponent<Text>() is not { } t || t.Version == _seen) return;
        if (_baseSize <= 0) _baseSize = t.fontSize;
        var words = t.text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var longest = words.Length == 0 ? 0 : words.Max(w => new StringInfo(w).LengthInTextElements);
        var width = t.transform.rect.width;
        t.wrap = words.Length > 1;
        t.fontSize = longest == 0 || width <= 0 ? _baseSize : Math.Min(_baseSize, width / (longest * LetterWidth));
        t.minSize = Math.Min(t.minSize, t.fontSize);
        _seen = t.Version;
    }
}

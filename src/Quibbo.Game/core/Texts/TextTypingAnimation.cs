using System.Collections;
using System.Globalization;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// Types a translated text into its widget one character at a time. The text comes from the
/// <see cref="DynamicTextLocalization"/> on the widget it types into (which may sit on another
/// object than this component), or for a line of a level from its <see cref="CustomTextTranslation"/>.
/// Arabic partial texts are written in
/// logical order like any other: the renderer joins and orders every step itself.
/// </summary>
public class TextTypingAnimation : Component
{
    /// <summary>Seconds per character.</summary>
    public float typingSpeed = 0.05f;

    public string fullText = "";
    public string currentText = "";
    public Text? textComponent;
    public bool playOnAwake = true;

    /// <summary>Seconds before the first character.</summary>
    public float animationDelay;

    private Routine? _typing;
    private readonly List<string> _steps = new();
    private WaitForSeconds? _wait;

    // By text elements, so an accented letter or an emoji is never shown split in half.
    private static IEnumerable<int> TextElementEnds(string text)
    {
        int end = 0;
        while (end < text.Length)
        {
            end += Math.Max(1, StringInfo.GetNextTextElementLength(text, end));
            yield return end;
        }
    }

    private Text? Widget => textComponent ??= GetComponent<Text>();

    protected override void Start()
    {
        if (playOnAwake) PlayAnimation();
    }

    /// <summary>Starts typing the current translation from its first character.</summary>
    public void PlayAnimation()
    {
        // A screen text carries its own translations; a level's line comes from the level's texts.
        var widget = Widget;
        fullText = (widget?.GetComponent<DynamicTextLocalization>() ?? GetComponent<DynamicTextLocalization>())?.GetTranslatedText(0)
            ?? (widget?.GetComponent<CustomTextTranslation>() ?? GetComponent<CustomTextTranslation>())?.CurrentText() ?? "";
        if (Widget is { } w) w.text = " ";
        // Every step's text is made here, once: the frames that type allocate nothing.
        _steps.Clear();
        foreach (var end in TextElementEnds(fullText)) _steps.Add(fullText[..end]);
        _wait = new WaitForSeconds(typingSpeed);
        StopCoroutine(_typing);
        _typing = StartCoroutine(Type());
    }

    private IEnumerator Type()
    {
        yield return new WaitForSeconds(animationDelay);
        if (Widget is not { } widget) yield break;
        widget.text = "";
        currentText = "";
        for (int i = 0; i < _steps.Count; i++)
        {
            currentText = _steps[i];
            widget.text = currentText;
            yield return _wait;
        }
        if (GameLanguage.IsArabic) RightToLeftShaping.Write(widget, fullText);
    }

    public void ClearText()
    {
        if (Widget is { } w) w.text = " ";
    }
}

using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Type the answer and check it: right when it reads exactly as the template's answer. The
/// keyboard types too (Backspace takes back one character). The toolkit's answer field is the rule.</summary>
public sealed class Stage43 : myInputField;

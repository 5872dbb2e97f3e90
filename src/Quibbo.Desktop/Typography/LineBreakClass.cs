namespace Quibbo.Desktop.Typography;

/// <summary>
/// The line-breaking classes of the Unicode line breaking algorithm (UAX #14) that the scripts
/// we ship use. Ambiguous, unknown and South-East Asian letters resolve to <see cref="AL"/>,
/// conditional Japanese starters (small kana, the prolonged sound mark) to <see cref="NS"/>
/// (the strict Japanese rule), Hangul syllables to <see cref="ID"/>.
/// </summary>
internal enum LineBreakClass : byte
{
    AL, // ordinary letters and symbols
    BA, // break after (tab, some spaces and dashes)
    BB, // break before
    B2, // em dash: break on either side, not between two
    BK, // mandatory break
    CL, // closing punctuation (、。」)
    CM, // combining marks and invisible controls
    CP, // closing parenthesis
    EB, // emoji that takes a skin tone
    EM, // skin tone modifier
    EX, // exclamation and question marks
    GL, // no-break spaces and joiners of words
    HY, // hyphen-minus
    ID, // ideographs, kana, pictographs
    IN, // ellipsis
    IS, // separators inside numbers (. , : ;)
    NS, // non-starters (small kana, 々, ・)
    NU, // digits
    OP, // opening punctuation
    PO, // postfix to numbers (%, °)
    PR, // prefix to numbers ($, +, €)
    QU, // quotation marks
    RI, // regional indicators (flags)
    SP, // space
    SY, // slash
    WJ, // word joiner
    ZW, // zero-width space
    ZWJ, // zero-width joiner
}

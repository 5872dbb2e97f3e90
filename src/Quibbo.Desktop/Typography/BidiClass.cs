namespace Quibbo.Desktop.Typography;

/// <summary>
/// The bidirectional classes our resolver tells apart: the game's texts carry no explicit
/// embedding marks, so the embedding and isolate classes are left out.
/// </summary>
internal enum BidiClass : byte
{
    L,      // left-to-right letter
    R,      // right-to-left letter (Arabic and Hebrew)
    EN,     // European digit
    AN,     // Arabic-Indic digit
    ES,     // plus and minus
    ET,     // currency, percent and the like
    CS,     // separators inside numbers: . , : /
    NSM,    // combining mark
    WS,     // whitespace
    ON,     // every other neutral
}

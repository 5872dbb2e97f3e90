namespace Quibbo.Desktop.Typography;

/// <summary>
/// The bidirectional classes our resolver tells apart. Of the explicit formatting classes only
/// the isolates are kept: the game isolates numbers and fixed prefixes inside right-to-left
/// texts; embeddings and overrides are never written.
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
    LRI,    // left-to-right isolate
    RLI,    // right-to-left isolate
    FSI,    // first-strong isolate
    PDI,    // pop directional isolate
}

using System.Runtime.InteropServices;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// One font file, loaded once into unmanaged memory that both the shaper and the rasteriser
/// read, so glyph indices always agree between them. Metrics are in font units.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    readonly Blob _blob;
    readonly Face _face;
    readonly Font _font;
    readonly Dictionary<int, (float Top, float Bottom)> _ink = new();
    byte* _data;

    FontFace(int id, string name, string path, byte* data, int length, int faceIndex)
    {
        Id = id;
        Name = name;
        Path = path;
        _data = data;
        DataLength = length;
        FaceIndex = faceIndex;
        _blob = new Blob((IntPtr)data, length, MemoryMode.ReadOnly);
        _face = new Face(_blob, faceIndex);
        UnitsPerEm = _face.UnitsPerEm;
        _font = new Font(_face);
        _font.SetFunctionsOpenType();
        _font.SetScale(UnitsPerEm, UnitsPerEm);
        SpaceGlyph = _font.TryGetNominalGlyph(' ', out var space) ? (int)space : 0;
        SpaceAdvance = _font.GetHorizontalGlyphAdvance((uint)SpaceGlyph);
        if (_font.TryGetHorizontalFontExtents(out var extents))
        {
            Ascender = extents.Ascender;
            Descender = -extents.Descender;
            LineGap = extents.LineGap;
        }
        else
        {
            Ascender = UnitsPerEm * 0.8f;
            Descender = UnitsPerEm * 0.2f;
        }
    }

    /// <summary>Reads a font file (a collection too, with the face index).</summary>
    public static FontFace Load(int id, string name, string path, int faceIndex = 0)
    {
        var bytes = File.ReadAllBytes(path);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        return new FontFace(id, name, path, data, bytes.Length, faceIndex);
    }

    public int Id { get; }
    public string Name { get; }
    public string Path { get; }
    public int FaceIndex { get; }
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, font units, positive.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, font units, positive.</summary>
    public float Descender { get; }
    public float LineGap { get; }

    internal int SpaceGlyph { get; }
    internal int SpaceAdvance { get; }

    internal byte* Data => _data;
    internal int DataLength { get; }

    /// <summary>True when the font maps the codepoint to a real glyph.</summary>
    public bool HasGlyph(int codepoint) =>
        _font.TryGetNominalGlyph((uint)codepoint, out var glyph) && glyph != 0;

    /// <summary>How far a glyph's ink reaches above and below the baseline, font units, both positive outwards.</summary>
    public (float Top, float Bottom) InkExtents(int glyphId)
    {
        if (_ink.TryGetValue(glyphId, out var ink)) return ink;
        ink = _font.TryGetGlyphExtents((uint)glyphId, out var e) && e.Height != 0
            ? (e.YBearing, -(e.YBearing + e.Height))
            : (0f, 0f);
        _ink[glyphId] = ink;
        return ink;
    }

    /// <summary>Shapes text[start..start+length) with the rest of the string as context (so joining sees its neighbours).</summary>
    internal void Shape(HbBuffer buffer, string text, int start, int length, bool rightToLeft, Language? language)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        if (language != null) buffer.Language = language;
        _font.Shape(buffer);
    }

    public void Dispose()
    {
        if (_data == null) return;
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
        NativeMemory.Free(_data);
        _data = null;
    }
}

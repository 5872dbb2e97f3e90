/*
 * Runs HarfBuzz's native subsetter over one face of a font file and saves the result as a
 * standalone font. Each native object is acquired in order (input, subset face, output blob) and
 * released in reverse by nested finally blocks, so a failure midway still frees what was created.
 */
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Quibbo.FontSubset;

/// <summary>Writes a font holding only the given characters (and the glyphs their shaping can reach).</summary>
internal static class Subsetter
{
    public static (int Glyphs, long Bytes) Write(string sourcePath, int faceIndex, IEnumerable<int> codepoints, string outputPath)
    {
        using var blob = Blob.FromFile(sourcePath);
        using var face = new Face(blob, faceIndex);
        // HarfBuzz gives an empty face for a bad file or index instead of failing, so a zero glyph
        // count is the error signal.
        if (face.GlyphCount == 0) throw new InvalidDataException($"no face {faceIndex} in {sourcePath}");
        var input = HbSubset.hb_subset_input_create_or_fail();
        if (input == IntPtr.Zero) throw new InvalidOperationException("subset input could not be created");
        try
        {
            // The set belongs to the input, so it is filled in place and not destroyed separately.
            var unicodes = HbSubset.hb_subset_input_unicode_set(input);
            foreach (var cp in codepoints) HbSubset.hb_set_add(unicodes, (uint)cp);
            // Our rasteriser ignores hints; dropping them roughly halves a CJK subset.
            HbSubset.hb_subset_input_set_flags(input, HbSubset.FlagsNoHinting);
            var subset = HbSubset.hb_subset_or_fail(face.Handle, input);
            if (subset == IntPtr.Zero) throw new InvalidOperationException($"subsetting failed for {sourcePath}");
            try
            {
                var outBlob = HbSubset.hb_face_reference_blob(subset);
                try
                {
                    var data = HbSubset.hb_blob_get_data(outBlob, out uint length);
                    var bytes = new byte[length];
                    // The pointer is valid only while outBlob lives, so the bytes are copied out
                    // before the finally.
                    Marshal.Copy(data, bytes, 0, (int)length);
                    // Writing beside the target and then renaming keeps a failed write from
                    // truncating the existing font.
                    var tmp = outputPath + ".tmp";
                    File.WriteAllBytes(tmp, bytes);
                    File.Move(tmp, outputPath, overwrite: true);
                    return ((int)HbSubset.hb_face_get_glyph_count(subset), bytes.Length);
                }
                finally { HbSubset.hb_blob_destroy(outBlob); }
            }
            finally { HbSubset.hb_face_destroy(subset); }
        }
        finally { HbSubset.hb_subset_input_destroy(input); }
    }
}

/*
 * Declares the native HarfBuzz calls for cutting a font down to chosen characters. A caller
 * creates an input, adds code points to its unicode set, sets flags, subsets a face and reads the
 * new face's blob. Handles are raw pointers, so the caller must check the or_fail results for zero
 * and release inputs, faces and blobs itself.
 */
using System.Runtime.InteropServices;

namespace Quibbo.FontSubset;

/// <summary>The shaping library's subsetter, which its managed wrapper does not expose.</summary>
internal static partial class HbSubset
{
    const string Lib = "libHarfBuzzSharp";

    public const uint FlagsNoHinting = 0x00000001;

    [LibraryImport(Lib)] public static partial IntPtr hb_subset_input_create_or_fail();
    [LibraryImport(Lib)] public static partial void hb_subset_input_destroy(IntPtr input);
    /// <summary>
    /// The set belongs to the input and is not destroyed separately.
    /// </summary>
    [LibraryImport(Lib)] public static partial IntPtr hb_subset_input_unicode_set(IntPtr input);
    [LibraryImport(Lib)] public static partial void hb_subset_input_set_flags(IntPtr input, uint flags);
    [LibraryImport(Lib)] public static partial IntPtr hb_subset_or_fail(IntPtr face, IntPtr input);
    [LibraryImport(Lib)] public static partial void hb_set_add(IntPtr set, uint codepoint);
    [LibraryImport(Lib)] public static partial IntPtr hb_face_reference_blob(IntPtr face);
    [LibraryImport(Lib)] public static partial void hb_face_destroy(IntPtr face);
    /// <summary>
    /// The pointer is valid while the blob lives, so copy the bytes before destroying it.
    /// </summary>
    [LibraryImport(Lib)] public static partial IntPtr hb_blob_get_data(IntPtr blob, out uint length);
    [LibraryImport(Lib)] public static partial void hb_blob_destroy(IntPtr blob);
    [LibraryImport(Lib)] public static partial uint hb_face_get_glyph_count(IntPtr face);
}

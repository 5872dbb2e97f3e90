/*
 * Tags a value's type; checksums hash these numbers, so renumbering rejects existing files.
 */
namespace Quibbo.Engine.Storage;

internal enum PreferenceKind : byte
{
    Int = 1,
    String = 2,
}

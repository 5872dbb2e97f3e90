namespace Quibbo.Engine.Storage;

/// <summary>One stored value; <see cref="Text"/> is null for integers.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Number, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, value);
}

namespace Curbside.Platform.Store;

/// <summary>One entry of the progress table: either a 32-bit int or a text, never both.</summary>
internal readonly record struct StoreValue(StoreValueKind Kind, int Int, string Text)
{
    public static StoreValue FromInt(int value) => new(StoreValueKind.Int, value, "");

    public static StoreValue FromText(string value) => new(StoreValueKind.Text, 0, value);
}

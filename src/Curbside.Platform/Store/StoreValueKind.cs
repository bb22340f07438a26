namespace Curbside.Platform.Store;

/// <summary>What an entry holds; the number is what the <c>kind</c> column stores.</summary>
internal enum StoreValueKind
{
    Int = 0,
    Text = 1,
}

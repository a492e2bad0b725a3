namespace Marksman.Game.Platform;

/// <summary>A product as the store's payment dialog shows it: its identifier, its name and its price text.</summary>
public sealed record StoreProduct(string Id, string Title, string Price);

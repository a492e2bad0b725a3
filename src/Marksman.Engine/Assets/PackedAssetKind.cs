namespace Marksman.Engine.Assets;

/// <summary>What an entry of a packed asset file holds.</summary>
public enum PackedAssetKind : byte
{
    Text = 1,
    Picture = 2,
}

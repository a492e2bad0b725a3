using System;

namespace Marksman.Game.InGame.Packets;

/// <summary>A received match message with a value the game must not act on.</summary>
public sealed class PacketFormatException : Exception
{
    public PacketFormatException()
    {
    }

    public PacketFormatException(string message)
        : base(message)
    {
    }

    public PacketFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

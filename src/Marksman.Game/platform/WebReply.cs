using System;
using System.Text;

namespace Marksman.Game.Platform;

/// <summary>The answer to a web request: the body on success, else the reason it failed.</summary>
public sealed record WebReply(bool Ok, byte[] Body, string Error)
{
    public static WebReply Success(byte[] body) => new(true, body, string.Empty);

    public static WebReply Failure(string error) => new(false, Array.Empty<byte>(), error);

    public string Text => Encoding.UTF8.GetString(Body);
}

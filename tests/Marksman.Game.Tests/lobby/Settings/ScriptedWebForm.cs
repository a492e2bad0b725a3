using System.Threading.Tasks;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Lobby.Settings;

/// <summary>A web client whose form posts get a set reply, or none at all; it keeps what was posted.</summary>
internal sealed class ScriptedWebForm(WebReply? reply) : IWebClient
{
    public List<(string Url, IReadOnlyList<KeyValuePair<string, string>> Fields)> Posts { get; } = new();

    public Task<WebReply> Get(string url) => Task.FromResult(WebReply.Failure("no pages here"));

    public Task<WebReply> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        Posts.Add((url, fields));
        return reply is null ? new TaskCompletionSource<WebReply>().Task : Task.FromResult(reply);
    }
}

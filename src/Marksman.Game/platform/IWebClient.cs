using System.Collections.Generic;
using System.Threading.Tasks;

namespace Marksman.Game.Platform;

/// <summary>Fetches a document or a picture by address; the answer never throws, a failure comes back as an error reply.</summary>
public interface IWebClient
{
    Task<WebReply> Get(string url);

    /// <summary>Posts the fields as a web form, in their order; a client that cannot post answers with an error reply.</summary>
    Task<WebReply> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields) =>
        Task.FromResult(WebReply.Failure("this client cannot post forms"));
}

using System.Threading.Tasks;

namespace Marksman.Game.Platform;

/// <summary>Fetches a document or a picture by address; the answer never throws, a failure comes back as an error reply.</summary>
public interface IWebClient
{
    Task<WebReply> Get(string url);
}

using System.Net;
using System.Text;
using System.Text.Json;

namespace Sugarplum.Game.Services.Social;

/// <summary>
/// Sends the waiting records to the services' event log and feedback store ("POST events"), named by this
/// installation's id, once its client is made. A batch the services refuse as malformed is let go, since sending it again would be refused
/// again; one that meets a busy, failing or unreachable service waits for the next try.
/// </summary>
public sealed class ServiceEventSink(Task<HttpClient> http, string installation) : IEventSink
{
    /// <summary>An opaque id of this installation, made once and kept with the progress.</summary>
    public const string InstallationKey = "installation_id";

    public async Task<bool> SendAsync(IReadOnlyList<ServiceRecord> batch, CancellationToken cancel)
    {
        var body = JsonSerializer.Serialize(new { installation, records = batch });
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        var client = await http.WaitAsync(cancel).ConfigureAwait(false);
        using var response = await client.PostAsync("events", content, cancel).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        return response.IsSuccessStatusCode || (status is >= 400 and < 500 && response.StatusCode != HttpStatusCode.TooManyRequests);
    }

    /// <summary>This installation's id: read from the progress, or made and kept there the first time.</summary>
    public static string InstallationId(Engine.Preferences.IPreferences preferences)
    {
        var id = preferences.GetString(InstallationKey);
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        preferences.SetString(InstallationKey, id);
        return id;
    }
}

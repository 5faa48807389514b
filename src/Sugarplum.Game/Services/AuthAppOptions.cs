namespace Sugarplum.Game.Services;

/// <summary>What names a secondary app: its API key, app id and project id, all empty unless set.</summary>
public sealed record AuthAppOptions(string ApiKey = "", string AppId = "", string ProjectId = "")
{
    public bool IsComplete => ApiKey.Length > 0 && AppId.Length > 0 && ProjectId.Length > 0;
}

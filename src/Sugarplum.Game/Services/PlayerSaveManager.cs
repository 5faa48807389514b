using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Services.Cloud;

namespace Sugarplum.Game.Services;

/// <summary>
/// The cloud side of the player record. Reads, writes and removals go to the child named by
/// <see cref="PLAYER_KEY"/> at the moment of the call; the change listener stays on the child that was current when
/// <see cref="Create"/> ran. A save equal to the last reported record writes nothing, which stops the echo between
/// the cloud and the player on screen.
/// </summary>
public sealed class PlayerSaveManager : Component
{
    private ServiceDatabase? _database;
    private RecordReference? _ref;

    /// <summary>The last record the database reported; empty until the first report.</summary>
    public PlayerData LastPlayerData;

    public PlayerUpdatedEvent OnPlayerUpdated = new();

    /// <summary>The child the record is kept at: "PLAYER_KEY2" until a sign-in, then the user's id.</summary>
#pragma warning disable CA1707 // The record's key keeps its given name.
    public string PLAYER_KEY => PlayerKeyOf(Runtime);
#pragma warning restore CA1707

    public static string PlayerKeyOf(GameRuntime runtime) => runtime.Instances.Find<CloudRecordKey>()?.Value ?? OnlineServices.MachineChild;

    /// <summary>Moves the record to <paramref name="key"/>; the first move from this machine's own child carries the record over.</summary>
    public static void SetPlayerKey(GameRuntime runtime, string key)
    {
        var holder = runtime.Instances.Find<CloudRecordKey>();
        if (holder is null)
            runtime.Instances.Register(holder = new CloudRecordKey());
        var previous = holder.Value;
        holder.Value = key;
        if (previous == OnlineServices.MachineChild && key != previous && OnlineServices.Of(runtime) is { } services)
            _ = RecordCarryOver.CarryAsync(services.DefaultDatabase, previous, key, runtime.Log);
    }

    public void Create()
    {
        if (OnlineServices.Of(Runtime) is not { } services)
        {
            Runtime.Log.LogWarning("The cloud record has no online services to attach to");
            return;
        }
        _database = services.DefaultDatabase;
        _ref = _database.GetReference(PLAYER_KEY);
        _ref.ValueChanged += HandleValueChanged;
    }

    public void SavePlayer(PlayerData player)
    {
        if (player == LastPlayerData || _database is null)
            return;
        _ = _database.GetReference(PLAYER_KEY).SetRawJsonValueAsync(player.ToJson());
    }

    /// <summary>The record at the current key; none when the child does not exist. A failed read faults the task.</summary>
    public async Task<PlayerData?> LoadPlayer()
    {
        var snapshot = await Database.GetReference(PLAYER_KEY).GetValueAsync();
        return snapshot.Exists ? PlayerData.FromJson(snapshot.GetRawJsonValue()!) : null;
    }

    public async Task<bool> SaveExists() => (await Database.GetReference(PLAYER_KEY).GetValueAsync()).Exists;

    public void EraseSave()
    {
        if (_database is not null)
            _ = _database.GetReference(PLAYER_KEY).RemoveValueAsync();
    }

    protected override void OnDestroy()
    {
        if (_ref is not null)
            _ref.ValueChanged -= HandleValueChanged;
        _ref = null;
        _database = null;
    }

    private ServiceDatabase Database => _database ?? throw new InvalidOperationException("The cloud record is not attached: Create has not run");

    private void HandleValueChanged(object? sender, ValueChangedEventArgs args)
    {
        var json = args.Snapshot.GetRawJsonValue();
        if (string.IsNullOrEmpty(json))
            return;
        PlayerData data;
        try
        {
            data = PlayerData.FromJson(json);
        }
        catch (JsonException)
        {
            Runtime.Log.LogWarning("The cloud record does not read as a player record; it is ignored");
            return;
        }
        LastPlayerData = data;
        OnPlayerUpdated.Invoke(data);
    }
}

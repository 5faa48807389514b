using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Rules;

namespace Sugarplum.Game.Board;

/// <summary>
/// The live board of one level: the piece in every cell, the element layers under and over them, the background
/// squares, the cells' screen positions and the level's counters. Cells are (x, y) with x the column from the left
/// and y the row from the top; every per-cell list is indexed x + y × width.
/// </summary>
public sealed partial class GameBoard : Component
{
    public GameScene gameScene = null!;
    public TilePool tilePool = null!;
    public FxPool fxPool = null!;
    public Entity boardCenter = null!;
    public List<AudioClip> gameSounds = [];

    public Level level = null!;
    public int currentLimit;

    /// <summary>The player has swapped or spent a booster since the level was set up.</summary>
    public bool moveMade;

    public List<Entity?> tiles = [];
    public List<Entity?> honeys = [];
    public List<Entity?> ices = [];
    public List<Entity?> syrups1 = [];
    public List<Entity?> syrups2 = [];
    public readonly List<Vector3> tilePositions = [];

    public float tileW;
    public float tileH;

    public GameConfiguration gameConfig = null!;

    public bool currentlyAwarding;
    public bool inputLocked;
    public readonly List<CollectableType> eligibleCollectables = [];
    public bool explodedChocolate;
    public int consecutiveCascades;

    public bool CurrentlyAwarding => currentlyAwarding;

    protected override void Start() => SoundManager.Instance(Runtime).AddSounds(gameSounds);

    protected override void OnDestroy()
    {
        if (Runtime.Instances.Find<SoundManager>() is { } sounds)
            sounds.RemoveSounds(gameSounds);
    }

    /// <summary>Fills every pool once, before the first level is set up.</summary>
    public void InitializeObjectPools()
    {
        foreach (var pool in tilePool.AllPools)
            pool.Initialize();
        foreach (var pool in fxPool.AllPools)
            pool.Initialize();
        ReserveGravityPasses();
    }

    /// <summary>Loads the board's own copy of the configuration, then sets up the chosen level.</summary>
    public void LoadLevel()
    {
        gameConfig = FileUtils.LoadConfiguration(Runtime.Resources.Content);
        ResetLevelData();
    }

    /// <summary>The piece in the cell, or null outside the board or when the cell holds none.</summary>
    public Entity? GetTile(int x, int y)
    {
        if (x < 0 || y < 0 || x >= level.width || y >= level.height)
            return null;
        return tiles[x + y * level.width];
    }

    /// <summary>
    /// The index of the cell holding the piece, or -1 when no cell does: the list's own IndexOf, compared by
    /// reference rather than through an equality comparer, as the board asks it for every piece it explodes.
    /// </summary>
    public int CellIndexOf(Entity? piece)
    {
        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tiles);
        for (var i = 0; i < cells.Length; i++)
        {
            if (ReferenceEquals(cells[i], piece))
                return i;
        }
        return -1;
    }

    /// <summary>Stores the piece (or null) as the cell's; does nothing outside the board.</summary>
    public void SetTile(Entity? tile, int x, int y)
    {
        if (x < 0 || y < 0 || x >= level.width || y >= level.height)
            return;
        tiles[x + y * level.width] = tile;
    }

    private IRandomSource? _chance;

    /// <summary>
    /// Where the board draws its chances: the runtime's seeded source, unless a test listens in on the draws. The
    /// rules draw in a fixed order, so a seeded game replays exactly.
    /// </summary>
    public IRandomSource Chance
    {
        get => _chance ??= new RuntimeChance(Runtime.Random);
        set => _chance = value;
    }

    public CandyColor GetRandomCandyColor() =>
        level.availableColors[Chance.Range(0, level.availableColors.Count)];

    public static bool IsNormalCandy(Entity? tile) =>
        tile is not null && tile.Has<Candy>() && !tile.Has<StripedCandy>() && !tile.Has<WrappedCandy>();

    public static bool IsSpecialCandy(Entity? tile) =>
        tile is not null && (tile.Has<StripedCandy>() || tile.Has<WrappedCandy>() || tile.Has<ColorBomb>());
}

using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Spells;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Blocks;

/// <summary>A headless battle record with blocks made by the block creator, for rules that act on the field grid.</summary>
public sealed class BlockField : IDisposable
{
    public BlockField(int level = 10, DungeonType dungeon = DungeonType.BASIC, int damage = 10, int balls = 5, int health = 10)
    {
        Host = BattleTestBed.HostWithServices();
        GameContent.RegisterAll();
        Data.InitiateDataForThisLevel(level, dungeon, damage, balls, health);
        Singleton<Sounds>.Instance!.SoundRequested += Sounds.Add;
    }

    /// <summary>Every sound effect asked for since the field was made, by operation name.</summary>
    public List<string> Sounds { get; } = [];

    public HeadlessHost Host { get; }

    public BattleData Data => Singleton<BattleData>.Instance!;

    public GameData Profile => Singleton<GameData>.Instance!;

    public BlocksCreator Creator => Singleton<BlocksCreator>.Instance!;

    public Block Place(Block.BlockType type, int column, int row, int? health = null) => BattleTestBed.PlaceBlock(type, column, row, health);

    /// <summary>A spell card made from its template at the profile's level of the spell, ready to cast.</summary>
    public T Card<T>(SpellType spell, int level = 0)
        where T : Spell
    {
        Profile.spellLevels[(int)spell] = level;
        var card = GameObject.Instantiate(Resources.LoadTemplate(SpellCardContent.TemplatePath(spell))!).GetComponent<T>()!;
        card.SetThisSpellDataAtCreation();
        return card;
    }

    public void FillRow(int row, Block.BlockType type = Block.BlockType.StoneA)
    {
        for (var column = 1; column <= 6; column++)
            Place(type, column, row);
    }

    public BallData Ball(BallState state = BallState.NORMAL)
    {
        var ball = new GameObject("ball").AddComponent<BallData>();
        ball.ballState = state;
        Data.listOfAllBallsOnTheMap.Add(ball.gameObject);
        return ball;
    }

    /// <summary>Side walls of the plain kind in columns 0 and 7 of one row.</summary>
    public (SideBlock Left, SideBlock Right) PlaceSideWalls(int row) => (PlaceSideWall(0, row, SideBlock.Side.LEFT), PlaceSideWall(7, row, SideBlock.Side.RIGHT));

    /// <summary>The bottom object, which fills row 0 in every column.</summary>
    public GameObject PlaceBottomObject()
    {
        var bottom = Resources.Instantiate(CreateFieldObjects.bottomObjectPath)!;
        for (var column = 0; column < Data.fieldObjectsArray.GetLength(0); column++)
            Data.fieldObjectsArray[column, 0] = bottom;
        return bottom;
    }

    /// <summary>A ball's hit through one side of the block: the contact point lies half a cell from its centre on that side.</summary>
    public static void HitFrom(Block block, HittableObject.DamageDirection side, BallData ball)
    {
        var offset = side switch
        {
            HittableObject.DamageDirection.FROM_LEFT => new Vector3(-0.5f, 0f, 0f),
            HittableObject.DamageDirection.FROM_RIGHT => new Vector3(0.5f, 0f, 0f),
            HittableObject.DamageDirection.FROM_UP => new Vector3(0f, 0.5f, 0f),
            _ => new Vector3(0f, -0.5f, 0f),
        };
        block.TakeHitFromBall(ball, block.transform.position + offset, -offset, offset);
    }

    private SideBlock PlaceSideWall(int column, int row, SideBlock.Side side)
    {
        var wall = Resources.Instantiate(CreateFieldObjects.sideBlocksPath + SideBlockData.SideBlockType.SIDE_NORMAL + CreateFieldObjects.prefabSuffix)!.GetComponent<SideBlock>()!;
        wall.thisBlockSide = side;
        Data.fieldObjectsArray[column, row] = wall.gameObject;
        return wall;
    }

    public void Dispose() => Host.Dispose();
}

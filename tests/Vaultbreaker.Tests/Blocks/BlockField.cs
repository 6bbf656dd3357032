using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Spells;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Blocks;

/// <summary>A headless battle record with blocks made by the block creator, for rules that act on the field grid.</summary>
public sealed class BlockField : IDisposable
{
    public BlockField(int level = 10, DungeonType dungeon = DungeonType.BASIC, int damage = 10, int balls = 5, int health = 10)
    {
        Host = new HeadlessHost();
        GameContent.RegisterAll();
        Data.InitiateDataForThisLevel(level, dungeon, damage, balls, health);
    }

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
        return ball;
    }

    public void Dispose() => Host.Dispose();
}

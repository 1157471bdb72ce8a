using System.Numerics;
using LastLine.Game.Battle.Field;
using LastLine.Game.Battle.Skills;
using LastLine.Game.Battle.Zombies;
using LastLine.Game.Core;
using LastLine.Game.Data;
using LastLine.Game.Tests.Battle.Flow;
using LastLine.Game.Tests.Hosting;
using LastLine.Game.Tests.Zombies;
using LastLine.Platform.Core;

namespace LastLine.Game.Tests.Skills;

/// <summary>
/// The quiet battle of level 1 with every skill unlocked (unless told otherwise) and the level
/// title over, so the skill bar takes presses. Zombies are put into lanes by hand; a standing
/// zombie does not walk and has 1000 health, so the damage it takes reads exactly.
/// </summary>
public sealed class SkillField
{
    public const float StandingHealth = 1000;

    public SkillField(int lastLevel = 40, bool startBattle = true)
    {
        Zombies = new ZombieField(lastLevel: lastLevel);
        if (startBattle)
        {
            Host.RunSeconds(BattleFixture.TitleTime);
            Assert.True(Master.isGameStart);
        }
    }

    public ZombieField Zombies { get; }

    public GameTestHost Host => Zombies.Host;

    public static List<SkillSelect> Buttons =>
        [.. Master.GetChildByName(Master.Gameplay!.gameplayRoot, GameplayController.SkillSelectGridName)!.Children.Select(b => b.GetComponent<SkillSelect>()!)];

    public static SkillSelect Button(string skillID) => Buttons.Single(b => b.skillData.SkillID == skillID);

    public static GameObject Position(int lane, int index) => Master.Lane!.positionOfLane[lane].Children[index];

    /// <summary>The skill objects still on the field (templates' roots under the battle's skill layer).</summary>
    public static List<GameObject> SkillObjects => [.. Master.Gameplay!.skillsRoot!.Children.Where(o => o.IsAlive)];

    /// <summary>Drags the skill from its button to <paramref name="target"/> and lifts the finger there.</summary>
    public void Use(string skillID, Vector3 target) => Host.Drag(Button(skillID).Transform.Position, target);

    public EnemyController StandingZombie(string enemyId, float x, int lane = ZombieField.Lane)
    {
        var zombie = Zombies.Spawn(enemyId, x, lane);
        zombie.data!.MoveSpeed = 0;
        zombie.status.CurrentHealth = StandingHealth;
        return zombie;
    }

    public static int Quest(string questID) => Master.QuestData!.GetCurrentProgressValue(questID);

    public int Sounds(string name) => Host.Audio.Voices.Count(v => v.Clip.Name == name);

    /// <summary>Sets the player's upgrade level of a skill, as the upgrade panel would have stored it.</summary>
    public static void Upgrade(string skillID, int level)
    {
        Application.Prefs.SetInt(SkillDataController.UpgradeKey + skillID, level);
        Master.SkillData!.LoadAllSkillData();
    }
}

using LastLine.Game.Battle.Field;
using LastLine.Platform.Resources;

namespace LastLine.Game.Data;

/// <summary>
/// Verifies the shipped tables before the game uses them: each one reads, and every identifier in
/// them resolves (levels name existing zombie kinds on existing lanes, every quest hook has its
/// quest, the skills stand in the order the game takes them, the endless waves send every kind and pay
/// more the longer they are survived, every kind, quest and skill has its art, every unit kind its
/// template, projectiles and shot sound, every unit and skill a line of what it does).
/// Start-up calls <see cref="EnsureValid"/> once the resource library is known and before any scene
/// is built; it throws a <see cref="ContentException"/> listing every problem, which the desktop
/// prints before it exits. <see cref="Run"/> returns the same problems for tools and tests.
/// </summary>
public static class ContentCheck
{
    public static IReadOnlyList<ContentProblem> Run(ResourceLibrary resources)
    {
        var problems = new List<ContentProblem>();
        var enemies = TryLoad<EnemyDataCollection>(resources, EnemyDataController.ResourcePath, problems);
        var levels = TryLoad<LevelDataCollection>(resources, LevelDataController.ResourcePath, problems);
        var quests = TryLoad<QuestDataCollection>(resources, QuestDataController.ResourcePath, problems);
        var units = TryLoad<UnitDataCollection>(resources, UnitDataController.ResourcePath, problems);
        var skills = TryLoad<SkillDataCollection>(resources, SkillDataController.ResourcePath, problems);
        var endless = TryLoad<EndlessData>(resources, EndlessController.ResourcePath, problems);

        if (enemies is not null)
        {
            problems.AddRange(EnemyTableCheck.Check(enemies, resources));
        }

        if (levels is not null)
        {
            problems.AddRange(LevelTableCheck.Check(levels, enemies));
        }

        if (quests is not null)
        {
            problems.AddRange(QuestTableCheck.Check(quests, resources));
        }

        if (units is not null)
        {
            problems.AddRange(UnitTableCheck.Check(units, resources));
            problems.AddRange(DescriptionCheck.Units(units));
        }

        if (skills is not null)
        {
            problems.AddRange(SkillTableCheck.Check(skills, resources));
            problems.AddRange(DescriptionCheck.Skills(skills));
        }

        if (endless is not null)
        {
            problems.AddRange(EndlessTableCheck.Check(endless, enemies));
        }

        return problems;
    }

    /// <exception cref="ContentException">Some table is missing, malformed or names something that does not exist.</exception>
    public static void EnsureValid(ResourceLibrary resources)
    {
        var problems = Run(resources);
        if (problems.Count > 0)
        {
            throw new ContentException(problems);
        }
    }

    private static ContentTable<T>? TryLoad<T>(ResourceLibrary resources, string resourcePath, List<ContentProblem> problems)
        where T : class, new()
    {
        try
        {
            return ContentTableReader.Load<T>(resources, resourcePath);
        }
        catch (ContentException error)
        {
            problems.AddRange(error.Problems);
            return null;
        }
    }
}

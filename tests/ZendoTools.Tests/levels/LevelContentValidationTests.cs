/*
 * Checks that faulty level descriptions and sequences are refused when content is loaded, with a
 * message that names the file, the field and the offending value. Each case writes one faulty
 * asset named X next to two valid prefab levels, A and B, and loads them as one batch. The test
 * then expects exactly one error and no asset from that batch in the database.
 */
using Engine;
using Quiver.Testing;

namespace ZendoTools.Tests.Levels;

public sealed class LevelContentValidationTests : WorldTest
{
    private readonly LevelContent _content = new();

    /// <summary>
    /// Levels A and B name this template, so it is registered before any content is loaded.
    /// </summary>
    public LevelContentValidationTests() => Templates.Register(LevelContent.Template, LevelBuilds.Template<TestLevel>());

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each case gives the asset type, its fields as JSON text and the expected message without the
    /// file name. Positions in a message count from 0: in ["A", "Ghost"] the unknown name is
    /// reported at [1]. A reset index must lie below the number of levels, so 2 is refused for two
    /// levels and 1 for a single level. A field left out is reported too: a scene reference without
    /// a build index is shown as -1.
    /// </summary>
    [Theory]
    [InlineData("LevelSequenceByLoop", """ "m_levelsData": ["A", "Ghost"] """, "X.m_levelsData[1]: no asset named 'Ghost'")]
    [InlineData("LevelSequenceByLoop", """ "m_levelsData": ["A", null] """, "X.m_levelsData[1]: names no level")]
    [InlineData("LevelSequenceByLoop", """ "m_levelsData": [] """, "X.m_levelsData: at least one level is required")]
    [InlineData("LevelSequenceByLoop", """ "m_levelsData": ["A", "B"], "m_resetIndex": 2 """, "X.m_resetIndex: must be a position in the 2 levels, 0 to 1 (got 2)")]
    [InlineData("LevelSequenceByLoop", """ "m_levelsData": ["A", "B"], "m_resetIndex": -1 """, "X.m_resetIndex: must be a position in the 2 levels, 0 to 1 (got -1)")]
    [InlineData("LevelSequenceByLoopAndHub", """ "m_levelsData": ["A"] """, "X.m_hubData: a hub level is required")]
    [InlineData("LevelSequenceByLoopAndHub", """ "m_hubData": "A", "m_levelsData": ["B"], "m_resetIndex": 1 """, "X.m_resetIndex: must be a position in the 1 levels, 0 to 0 (got 1)")]
    [InlineData("LevelSequenceByLoopAndStep", "", "X.m_defaultlevel: a default level is required when there are no loops")]
    [InlineData("LevelSequenceByLoopAndStep", """ "m_loops": [{ "m_levelMin": 0 }] """, "X.m_loops[0].m_steps: a loop needs at least one step")]
    [InlineData("LevelSequenceByLoopAndStep", """ "m_loops": [{ "m_steps": [{ "m_levels": [] }] }] """, "X.m_loops[0].m_steps[0].m_levels: a step needs at least one level")]
    [InlineData("LevelSequenceByLoopAndStep", """ "m_loops": [{ "m_steps": [{ "m_levels": ["A", "Ghost"] }] }] """, "X.m_loops[0].m_steps[0].m_levels[1]: no asset named 'Ghost'")]
    [InlineData("LevelSequenceByLoopAndStep", """ "m_loops": [{ "m_levelMin": -1, "m_steps": [{ "m_levels": ["A"] }] }] """, "X.m_loops[0].m_levelMin: must not be negative (got -1)")]
    [InlineData("LevelSequenceByLoopAndStep", """ "m_loops": [{ "m_levelMin": 5, "m_steps": [{ "m_levels": ["A"] }] }, { "m_levelMin": 2, "m_steps": [{ "m_levels": ["B"] }] }] """, "X.m_loops[1].m_levelMin: loops must start in ascending order (got 2 after 5)")]
    [InlineData("PrefabLevelData", "", "X.m_levelRef: a level template is required")]
    [InlineData("PrefabLevelData", """ "m_levelRef": "LevelTemplate", "m_useCustomID": true """, "X.m_id: a custom id must not be empty")]
    [InlineData("SceneLevelData", """ "m_sceneReference": { "sceneName": "Forest" } """, "X.m_sceneReference.sceneBuildIndex: a scene build index is required (got -1)")]
    public void Invalid_level_content_is_rejected_at_load_naming_file_field_and_value(string type, string fields, string expected)
    {
        _content.PrefabLevels("A", "B").Raw(type, "X", fields);

        // Comparing the whole list also proves that one mistake produces one message, with no
        // follow-up errors and no complaint about A or B.
        Assert.Equal(new[] { $"X.json: {expected}" }, _content.LoadErrors());
        // A is valid by itself, but one faulty file keeps the whole batch out of the database.
        Assert.Null(AssetDatabase.Find<Asset>("A"));
    }
}

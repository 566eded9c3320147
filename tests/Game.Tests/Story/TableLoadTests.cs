/*
 * Opens a story scene on a copy of the content folder from which one table has been deleted, and
 * checks that the scene still sets up and logs exactly one error naming that table. Content path
 * and bundle root are global to the test process, so they are switched for the test and put back
 * afterwards.
 */
using Engine;
using Game.Core.State;
using Game.Core.Tables;

namespace Game.Tests.Story;

public sealed class TableLoadTests : StoryFixture
{
    [Theory]
    [InlineData("story_asset", "text_localize")]
    [InlineData("story_asset_common", "name_localize_label")]
    [InlineData("story_asset_common", "itemlist")]
    [InlineData("etc_asset_common", "term_localize_label")]
    public void AStorySceneWithoutOneOfItsTablesSaysWhichOne(string bundle, string table)
    {
        var original = AppPaths.ContentPath;
        var content = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(content, Path.GetRelativePath(original, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            File.Delete(Path.Combine(content, "Desktop", bundle, table + ".txt"));
            AppPaths.ContentPath = content;
            // The bundle loader keeps its own root, so changing the content path alone would leave
            // it reading the full folder.
            Headless.Engine.Bundles.Root = AppPaths.BundlePath;
            // Starts with empty term data, so terms held from earlier cannot stand in for the
            // deleted table.
            GlobalStates.termDatas = new TextDatas();

            var story = OpenStory();
            Assert.True(story.isSetUp);
            Assert.Equal(Headless.Engine.Bundles.Root, AppPaths.BundlePath);
            Assert.Single(Log.Errors, e => e.Contains(table));
            Assert.Single(Log.Errors);
        }
        finally
        {
            // The paths go back before the copy is deleted, so nothing is left pointing at a
            // folder that no longer exists.
            AppPaths.ContentPath = original;
            Headless.Engine.Bundles.Root = AppPaths.BundlePath;
            Directory.Delete(content, recursive: true);
        }
    }
}

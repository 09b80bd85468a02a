using System.IO;
using System.Threading;
using Wallguard.Core;
using Wallguard.PrefsWriter;

namespace Wallguard.Tests.Engine;

/// <summary>
/// Kills a process at random moments while it plays stage results on a save (the writer's "stages" loop, on this
/// build's game) and checks that the save always holds whole stage results: what the stage-win rules give after
/// as many wins as the stage advanced (see <see cref="StageLedger"/>).
/// </summary>
public sealed class StageCommitKillTests : IDisposable
{
    private readonly PrefsFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_kill_at_any_moment_leaves_the_save_before_or_after_a_stage_result_never_between()
    {
        var program = new WriterProgram(folder.Path);
        Assert.Equal(0, program.Run("set", folder.PrefsFile, WriterProgram.Assets,
            "Level=21", "DamageRate=1100", "BlockForceLevel=0", "LevelExpectHP=32000", "ADLimite_WatchTimes=0", "StageSpawnEnemyID=1,3,2"));
        string startFile = Path.Combine(folder.Path, "start.json");
        File.Copy(folder.PrefsFile, startFile);
        var random = new Random(14);
        for (int round = 1; round <= 10; round++)
        {
            using (var writer = program.Start("stages", folder.PrefsFile, WriterProgram.Assets))
            {
                Assert.Equal("ready", writer.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(30, 250));
                writer.Kill();
                writer.WaitForExit();
            }

            var now = SaveItems.Read(folder.PrefsFile);
            string? mismatch = StageLedger.Mismatch(SaveItems.Read(startFile), now);
            Assert.True(mismatch == null, "round " + round + ": " + mismatch);
        }

        Assert.True(int.Parse(SaveItems.Read(folder.PrefsFile)[Eu_PlayerData.Level]) > 21, "no kill came after a win: the check saw nothing");
    }
}

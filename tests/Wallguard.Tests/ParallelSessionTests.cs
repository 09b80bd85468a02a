/*
 * Plays the same seeded autoplay once alone and then twice at once, and compares every frame by
 * hash. RunOnThreads starts the threads and gathers results and exceptions; Play boots a session
 * on its own thread, waits at the shared barrier and steps it. State leaking between sessions
 * would show as a differing frame or error count.
 */
using System.Threading;
using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Engine.Rendering;

namespace Wallguard.Tests;

/// <summary>Two runs of the game in one process: each session keeps to its own state, whichever thread steps it.</summary>
public sealed class ParallelSessionTests
{
    // Boot, the menu, the first lesson and into the second stage: the bot plays through screens and battle.
    private const int Frames = 3600;

    [Fact]
    public void Two_seeded_autoplay_runs_stepped_at_once_on_two_threads_draw_the_frames_one_run_draws_alone()
    {
        // The lone run goes through the same thread and barrier code, so the only difference from
        // the pair is the company; a barrier for one opens at once.
        var alone = RunOnThreads(1)[0];
        Assert.True(alone.EnemiesSeen > 0, "the run never reached a battle with enemies");

        var together = RunOnThreads(2);

        for (int run = 0; run < together.Length; run++)
        {
            int firstDifference = FirstDifference(alone.FrameHashes, together[run].FrameHashes);
            Assert.True(firstDifference < 0, "run " + run + " of two drew another frame " + firstDifference + " than the run alone");
            Assert.Equal(alone.Errors, together[run].Errors);
        }
    }

    private static Run[] RunOnThreads(int count)
    {
        var runs = new Run[count];
        var errors = new Exception?[count];
        using var start = new Barrier(count);
        var threads = new Thread[count];
        for (int i = 0; i < count; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable and could
            // read it after it has moved on.
            int index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    runs[index] = Play(start);
                }
                catch (Exception e)
                {
                    // An exception that escapes a thread ends the whole process, so it is kept
                    // here and rethrown on the test's thread after the joins.
                    errors[index] = e;
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            // Each thread writes only its own slot, and joining them all first makes both arrays
            // complete before they are read.
            thread.Join();
        }

        foreach (var error in errors)
        {
            if (error != null)
            {
                throw new InvalidOperationException("a run failed", error);
            }
        }

        return runs;
    }

    private static Run Play(Barrier start)
    {
        var host = GameBoot.Start(seed: 5);
        host.Driver.Source = new AutoplayBot();
        var run = new Run(new int[Frames]);

        // Both runs step their frames at the same time, not one after the other.
        start.SignalAndWait();
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            run.FrameHashes[frame] = Hash(host.Render().Items);
            // Keeps the highest count seen, since the last frame may well fall outside a battle.
            run.EnemiesSeen = Math.Max(run.EnemiesSeen, EnemyManager.GetEnemyNumber());
        }

        run.Errors = Log.ErrorCount + Log.ExceptionCount;
        return run;
    }

    /// <summary>What the frame draws: each item's kind, picture, text, place, size, turn and colour, in draw order.</summary>
    private static int Hash(List<DrawItem> items)
    {
        // HashCode is seeded at random per process, so these values compare only within one test
        // run and cannot be stored as expected numbers.
        var hash = new HashCode();
        hash.Add(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            hash.Add(item.Kind);
            hash.Add(item.Sprite?.AssetPath);
            hash.Add(item.Text?.Content);
            hash.Add(item.Position);
            hash.Add(item.Size);
            hash.Add(item.Rotation);
            hash.Add(item.Color);
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Gives the index of the first unequal frame, or -1 when all match: {7, 8, 9} against {7, 5,
    /// 9} gives 1. Both arrays hold Frames entries, so one length serves for both.
    /// </summary>
    private static int FirstDifference(int[] expected, int[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            if (expected[i] != actual[i])
            {
                return i;
            }
        }

        return -1;
    }

    private sealed class Run
    {
        public Run(int[] frameHashes) => FrameHashes = frameHashes;

        public int[] FrameHashes { get; }

        public int EnemiesSeen { get; set; }

        public int Errors { get; set; }
    }
}

using System;
using Wallguard.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>
/// Plays stage after stage on a save until it is killed, with the writes the game makes around them: the start's
/// flag, the result (three wins, then a loss), the coins of the win screen. For the test that kills it at random
/// moments and checks that the save always holds a whole number of stage results.
/// </summary>
internal static class StageLoop
{
    public static int Run(string file, string assets)
    {
        var save = GameRules.Start(PrefsStore.Open(file), assets);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        for (int stage = 1; ; stage++)
        {
            save.SetInt(Eu_PlayerData.IncreaseStageID, 1);
            bool won = stage % 4 != 0;
            save.CommitStageResult(won ? Eu_StageResult.Win : Eu_StageResult.Lose, 60f);
            if (won)
            {
                save.OperateInt(Eu_PlayerData.Money, 500);
            }
        }
    }
}

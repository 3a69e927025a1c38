/*
 * Plays up to nine turns from a fixed seed and writes what it saw to a text file, with no
 * assertions of its own. Each turn logs the scene before the stick grows, after it has fallen and
 * after the landing, so a wrong jump can be traced to its stage.
 */
using PuzzleMuseum.Game.Games.Stick;
namespace PuzzleMuseum.Game.Tests.Games.Stick;
public class DebugTests : StickTest
{
    [Fact]
    public void Debug()
    {
        Open(seed: 7);
        Play();
        var log = new System.Text.StringBuilder();
        for (int i = 0; i < 9; i++)
        {
            var cherry = CherryAhead();
            log.AppendLine($"turn {i}: base {StickBase} target {Target.Name} at {Target.Position} scale {Target.LossyScale} len {LengthTo(0)} hero {Rig.player!.Position} cherry {cherry?.Position} step {Manager.lastStandXPosition}");
            Grow(LengthTo(0));
            WaitForWalk();
            log.AppendLine($"  tip {Rig.stickEndPosition!.Position} target {Rig.targetPosition} score {DataManager.score} over {Manager.isGameOver}");
            WalkPickingCherry();
            bool ok = WaitForLanding();
            log.AppendLine($"  landed {ok} hero {Rig.player!.Position} rot {Rig.canRotate} picked {Manager.isCheeyCollected} apples {PuzzleMuseum.Game.Shell.GlobalValue.Apple} score {DataManager.score}");
            // After a missed landing no next turn comes to wait for, so the loop ends and the log
            // so far is still written.
            if (!ok) break;
            WaitForTurn();
        }
        File.WriteAllText("/tmp/st/debug.txt", log.ToString());
    }
}

/*
 * Keeps the road running under the vehicle with two blocks that take turns. When a collider whose
 * tag contains "Player" enters this block's trigger, the partner block is renamed and moved
 * BlockDistance along z. A latch, justOnce, then ignores further entries until a delayed call
 * releases it half a second later.
 */
using System.Globalization;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Leapfrogs the partner block ahead whenever the vehicle enters this one, so the road never ends.</summary>
public sealed class RoadGenerator : Behaviour
{
    public static int roadBlockCount = 1; // numbering survives scene loads

    public bool justOnce;
    public SceneObject? otherRoadBlock;
    public float BlockDistance;

    protected override void Activated() => playerBIKEControl.gameEnded += cancelDestroy;

    protected override void Deactivated() => playerBIKEControl.gameEnded -= cancelDestroy;

    protected override void TriggerEntered(Collider other)
    {
        Log.Write("TRIGGERR!!!!");
        if (!other.SceneObject.Tag.Contains("Player", StringComparison.Ordinal) || justOnce) return;
        Log.Write("NEW road  Generated " + SceneObject.Name);
        if (otherRoadBlock != null)
        {
            // The name takes the number before it is raised, so the first move gives "road1" and
            // the next "road2", whichever block makes it.
            otherRoadBlock.Name = "road" + roadBlockCount.ToString(CultureInfo.InvariantCulture);
            roadBlockCount += 1;
            otherRoadBlock.Transform.Translate(0f, 0f, BlockDistance);
        }
        justOnce = true;
        CallLater("SwitchRoadBlocks", 0.5f);
    }

    void SwitchRoadBlocks() => justOnce = false;

    /// <summary>
    /// A release still waiting when the run ends is dropped, so the latch stays set and this block
    /// moves its partner no more.
    /// </summary>
    void cancelDestroy(object? sender, EventArgs args) => CancelCall("SwitchRoadBlocks");
}

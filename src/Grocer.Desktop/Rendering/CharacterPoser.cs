using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Before a frame is drawn, swings the limbs of every pose rig from its animator: the current
/// state's pose at its clip position, blended into the next state's during a transition. This
/// is the one place the drawing side writes to the scene, and only to limb rotations.
/// </summary>
internal static class CharacterPoser
{
    /// <summary>Poses every usable rig of the world.</summary>
    public static void Apply(World world)
    {
        IReadOnlyList<PoseRig> rigs = RenderRegistry.For(world).Rigs;
        for (int i = 0; i < rigs.Count; i++)
        {
            PoseRig rig = rigs[i];
            if (!rig.IsUsable || rig.Source is not { } animator) continue;
            AnimatorPose pose = animator.Pose;
            if (pose.State == null) continue;

            LimbPose limbs = LimbPose.For(pose.State.Name, pose.StateTime01, rig.strideDegrees);
            if (pose.NextState != null)
            {
                limbs = limbs.Blend(LimbPose.For(pose.NextState.Name, pose.NextStateTime01, rig.strideDegrees), pose.NextWeight);
            }

            for (int limb = 0; limb < PoseRig.LimbNames.Count; limb++)
            {
                if (rig.Limb(limb) is { } t) t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, limbs[limb] * MathF.PI / 180f);
            }
        }
    }
}

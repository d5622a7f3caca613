/*
 * Builds the endless road from two identical blocks that take turns jumping ahead, and the sky
 * that follows a given target. BuildRoad makes both blocks and links them; RoadBlock gives each a
 * trigger gate, surface, scenery, canal and rocks. Everything in a block is its child and so moves
 * with it, while the sky stands outside the blocks.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameWorld
{
    public const string FirstBlockName = "road", SecondBlockName = "road0";

    /// <summary>The pair spans twice a block; entering one block sends the other this far ahead.</summary>
    public const float BlockDistance = 2f * RoadLayout.BlockLength;

    /// <summary>The first block starts a little behind the vehicle so the camera never looks past the road's end.</summary>
    public const float FirstBlockStart = -40f;

    /// <summary>Each block's trigger is a gate across the road this far into the block, behind the start position of a run.</summary>
    public const float GateDepth = 20f;

    /// <summary>
    /// The gate is 2 units wider than the gap between the rails, and as its centre is at height 2
    /// it reaches from the ground up to 4.
    /// </summary>
    static readonly Vector3 GateSize = new(RoadLayout.RailRight - RoadLayout.RailLeft + 2f, 4f, 2f);

    /// <summary>
    /// Positions are local to a block, so both blocks show the same six rocks in the same places.
    /// </summary>
    static readonly (string mesh, float x, float z)[] rocks =
    {
        (MeshBook.RockA, RoadLayout.RailLeft - 2.5f, 37f), (MeshBook.RockB, RoadLayout.RailRight + 3f, 88f),
        (MeshBook.RockC, RoadLayout.RailLeft - 4f, 151f), (MeshBook.RockA, RoadLayout.RailRight + 2.5f, 203f),
        (MeshBook.RockB, RoadLayout.RailLeft - 3f, 262f), (MeshBook.RockC, RoadLayout.RailRight + 5f, 281f),
    };

    static void BuildRoad()
    {
        // The links need both blocks to exist, so they are set afterwards. With block length L the
        // blocks start at -40 and L - 40; moving the first by 2L puts it at 2L - 40, exactly where
        // the second ends.
        var first = RoadBlock(FirstBlockName, FirstBlockStart);
        var second = RoadBlock(SecondBlockName, FirstBlockStart + RoadLayout.BlockLength);
        first.Get<RoadGenerator>()!.otherRoadBlock = second;
        second.Get<RoadGenerator>()!.otherRoadBlock = first;
    }

    static SceneObject RoadBlock(string name, float startZ)
    {
        var block = new SceneObject(name);
        block.Transform.position = new Vector3(0f, 0f, startZ);
        block.Add(new BoxCollider { isTrigger = true, center = new Vector3(RoadLayout.RoadCenter, 2f, GateDepth), size = GateSize });
        block.Add(new RoadGenerator { BlockDistance = BlockDistance });

        // The repeat count follows the block's length, so changing the length does not stretch the
        // road picture.
        Model(new SceneObject("RoadSurface", block), MeshBook.RoadSurface, "road", new Vector2(1f, RoadLayout.BlockLength / RoadLayout.SurfaceRepeat));
        for (int i = 0; i < MeshBook.BlockPieces; i++)
        {
            Model(new SceneObject("RoadFurniture" + (i + 1), block), MeshBook.Piece(MeshBook.RoadFurniture, i));
            Model(new SceneObject("Trees" + (i + 1), block), MeshBook.Piece(MeshBook.RoadsideScenery, i));
        }
        Model(new SceneObject("Hills", block), MeshBook.RoadsideHills);
        Model(new SceneObject("Ground", block), MeshBook.Ground, "grass", new Vector2(40f, 30f));
        var canal = new SceneObject("Canal", block);
        Model(canal, MeshBook.Water, "sky", new Vector2(1f, 20f));
        // The two texture layers scroll along different axes at different rates, so the water does
        // not slide as one flat picture.
        canal.Add(new uvscro
        {
            uvAnimationRate = new Vector2(0.01f, 0f), textureName = "_DetailTex",
            uvAnimationRate2 = new Vector2(0f, -0.12f), textureName2 = "_MainTex",
        });
        foreach (var (mesh, x, z) in rocks)
        {
            var rock = new SceneObject("Rock", block);
            rock.Transform.localPosition = new Vector3(x, 0f, z);
            Model(rock, mesh);
            rock.Add(new rockRotate());
            rock.Add(new sideStaticObjects());
        }
        return block;
    }

    internal static void BuildSky(Transform follow)
    {
        var sky = new SceneObject(SkyName);
        // X and Z are offset from the target but the height is SkyOffset.Y alone, so the target's
        // own height does not raise the sky. skyFollow gets the same offset to work from.
        sky.Transform.position = new Vector3(follow.position.X + SkyOffset.X, SkyOffset.Y, follow.position.Z + SkyOffset.Z);
        Model(sky, MeshBook.SkyBackdrop, "sky", new Vector2(3f, MeshBook.SkyPictureShown));
        sky.Add(new scrollUv { uvAnimationRate = new Vector2(0.003f, 0f) });
        sky.Add(new skyFollow { targetTrans = follow, offset = SkyOffset });
    }
}

using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Builds the showroom: a tiled shop floor, a shelf with goods, a cashier desk, plants, a crate
/// stack in the way, the producers' yard behind the back wall, a camera looking down at an angle
/// (touring the yard now and then), a shopper who walks between two points on the walkable
/// area (around the crates), carrying a box on every other trip, and the game's cast in two rows
/// at the front (<see cref="ShowroomCast"/>).
/// </summary>
internal static class ShowroomScene
{
    /// <summary>Where the shopper walks from.</summary>
    public static readonly Vector3 WalkFrom = new(-2.4f, 0, 1.5f);

    /// <summary>Where the shopper walks to.</summary>
    public static readonly Vector3 WalkTo = new(2.4f, 0, -1.2f);

    /// <summary>Builds every object of the scene.</summary>
    public static void Build(World world)
    {
        GameObject camera = BuildCamera(world);
        BuildFloor(world);
        GameObject shelf = BuildShelf(world, new Vector3(-2.6f, 0, 2.6f));
        GameObject desk = BuildDesk(world, new Vector3(2.4f, 0, -2.2f));
        BuildPlant(world, new Vector3(3.2f, 0, 3.2f));
        BuildPlant(world, new Vector3(-3.3f, 0, -3.2f));
        BuildCrates(world, new Vector3(0, 0, 0.2f));
        ShowroomTour.Follow(camera, ShowroomProducers.Build(world));
        world.Navigation.SetArea(new NavArea(agentRadius: 0.35f)
            .AddFloor(-4.4f, -4.4f, 4.4f, 4.4f)
            .AddObstacle(-3.85f, 2.2f, -1.35f, 3.05f)
            .AddObstacle(1.5f, -2.7f, 3.3f, -1.7f)
            .AddObstacle(-0.6f, -0.4f, 0.6f, 0.8f));

        GameObject shopper = ShopperModel.Build(world, "Shopper", 0, 0);
        ShowroomCast.Build(world);
        shopper.transform.position = WalkFrom;
        var walker = shopper.AddComponent<ShowroomWalker>();
        walker.PointA = WalkFrom;
        walker.PointB = WalkTo;
        ShowroomHud.Build(world, shopper, desk.transform, shelf.transform);
    }

    private static void BuildCrates(World world, Vector3 position)
    {
        GameObject crates = world.CreateObject("Crates", position);
        var wood = new Color(0.80f, 0.62f, 0.38f);
        crates.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(-0.28f, 0.28f, 0), new Vector3(0.55f, 0.55f, 0.55f), wood);
        crates.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0.3f, 0.28f, 0.1f), new Vector3(0.55f, 0.55f, 0.55f), wood * new Color(0.9f, 0.9f, 0.9f));
        // The lower crates are centred at 0.28 and 0.55 high, so they end at 0.555, which is where
        // this one begins (0.83 - 0.275).
        crates.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.83f, 0.05f), new Vector3(0.55f, 0.55f, 0.55f), wood);
        crates.AddComponent<BlobShadow>().Radius = 0.8f;
    }

    private static GameObject BuildCamera(World world)
    {
        GameObject camera = world.CreateObject("Main Camera", new Vector3(0, 11.5f, -9.5f));
        camera.tag = "MainCamera";
        camera.transform.rotation = EulerAngles.ToQuaternion(new Vector3(48, 0, 0));
        var c = camera.AddComponent<Camera>();
        c.fieldOfView = 45;
        c.backgroundColor = new Color(0.55f, 0.76f, 0.88f);
        return camera;
    }

    private static void BuildFloor(World world)
    {
        // The floor runs on towards the camera so the bottom of a portrait screen is never sky.
        GameObject floor = world.CreateObject("Floor", Vector3.Zero);
        // The slab is 0.2 thick and centred at -0.1, which puts its top at y 0. It covers x -4.5
        // to 4.5 and z -8.5 to 4.5, the same area as the tile loops below.
        floor.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, -0.1f, -2), new Vector3(9, 0.2f, 13), new Color(0.80f, 0.78f, 0.72f));
        var light = new Color(0.93f, 0.91f, 0.86f);
        for (int x = -4; x < 5; x++)
        {
            for (int z = -8; z < 5; z++)
            {
                // Keeps the cells whose coordinates add up to an even number, giving a
                // chequerboard over the darker slab. The bit test also works for negative sums: -4
                // + -7 = -11 is odd and is skipped.
                if (((x + z) & 1) != 0) continue;
                // Raised by 0.002 so that the tile and the slab's top do not share a plane and
                // flicker.
                floor.AddComponent<MeshPart>().Set(MeshShape.Plane, new Vector3(x, 0.002f, z), new Vector3(1, 1, 1), light);
            }
        }

        // A low wall along the back and the left gives the room its corner.
        floor.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.4f, 4.6f), new Vector3(9.4f, 0.8f, 0.2f), new Color(0.42f, 0.62f, 0.80f));
        // Reaches from z -8.7 to 4.7, so it runs the slab's full depth and closes the corner with
        // the back wall.
        floor.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(-4.6f, 0.4f, -2), new Vector3(0.2f, 0.8f, 13.4f), new Color(0.42f, 0.62f, 0.80f));
    }

    private static GameObject BuildShelf(World world, Vector3 position)
    {
        GameObject shelf = world.CreateObject("Shelf", position);
        var wood = new Color(0.62f, 0.42f, 0.26f);
        shelf.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.9f, 0.8f), wood);
        shelf.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.92f, 0), new Vector3(2.5f, 0.06f, 0.9f), new Color(0.75f, 0.55f, 0.36f));
        // One colour for each pass of the loop below; the loop count of 4 must match this array's
        // length.
        Color[] goods = { new(0.92f, 0.25f, 0.22f), new(0.98f, 0.80f, 0.20f), new(0.40f, 0.75f, 0.30f), new(0.95f, 0.55f, 0.15f) };
        for (int i = 0; i < 4; i++)
        {
            // Gives x -0.9, -0.3, 0.3 and 0.9, an even row centred on the shelf.
            float x = -0.9f + (i * 0.6f);
            shelf.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(x, 1.13f, 0), new Vector3(0.38f, 0.38f, 0.38f), goods[i]);
        }

        return shelf;
    }

    private static GameObject BuildDesk(World world, Vector3 position)
    {
        GameObject desk = world.CreateObject("CashierDesk", position);
        desk.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1f, 0.9f), new Color(0.30f, 0.55f, 0.85f));
        desk.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 1.03f, 0), new Vector3(1.9f, 0.06f, 1f), new Color(0.96f, 0.96f, 0.96f));
        desk.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0.5f, 1.25f, 0.1f), new Vector3(0.5f, 0.36f, 0.1f), new Color(0.15f, 0.15f, 0.18f));
        for (int i = 0; i < 3; i++)
        {
            // The stack starts at 1.06, the top of the counter (1.03 + 0.03). Steps of 0.07 with
            // blocks 0.06 high leave a gap of 0.01 between them.
            desk.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(-0.5f, 1.09f + (i * 0.07f), 0), new Vector3(0.5f, 0.06f, 0.3f), new Color(0.35f, 0.78f, 0.35f));
        }

        return desk;
    }

    private static void BuildPlant(World world, Vector3 position)
    {
        // Plants have no rectangle in the navigation area, so nothing steers the shopper around
        // them; they stand in corners away from the walk.
        GameObject plant = world.CreateObject("Plant", position);
        plant.AddComponent<MeshPart>().Set(MeshShape.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), new Color(0.78f, 0.42f, 0.30f));
        plant.AddComponent<MeshPart>().Set(MeshShape.Capsule, new Vector3(0, 0.95f, 0), new Vector3(0.7f, 1.1f, 0.7f), new Color(0.25f, 0.62f, 0.30f));
        plant.AddComponent<BlobShadow>().Radius = 0.45f;
    }
}

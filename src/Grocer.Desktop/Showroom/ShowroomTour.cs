using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Moves the showroom's camera: it rests on the room, then glides along the producers' yard,
/// stop by stop, row by row, and back to the room, over and over. The first rest starts at once,
/// so an early screenshot shows the room.
/// </summary>
internal sealed class ShowroomTour : Behaviour
{
    /// <summary>Seconds on the room, on each yard stop, and of each glide between them.</summary>
    public const float RoomSeconds = 12f, StopSeconds = 4f, GlideSeconds = 1.2f;

    /// <summary>Gap between two stops along a row, and how far one stop sees to each side.</summary>
    public const float StopSpacing = 7f, HalfView = 4.5f;

    /// <summary>Camera height and pitch over the yard, and its distance in front of the row it looks at.</summary>
    public const float YardHeight = 9f, YardPitch = 42f, YardBack = 10f;

    private readonly List<(Vector3 At, float Pitch)> stops = new();
    private float clock;

    /// <summary>Makes <paramref name="camera"/> tour the room and the yard rows of <paramref name="rowWidths"/>.</summary>
    public static void Follow(GameObject camera, IReadOnlyList<float> rowWidths)
    {
        ShowroomTour tour = camera.AddComponent<ShowroomTour>();
        tour.stops.Add((camera.transform.position, EulerAngles.FromQuaternion(camera.transform.rotation).X));
        for (int r = 0; r < rowWidths.Count; r++)
        {
            float z = ShowroomProducers.YardAt.Z + r * ShowroomProducers.RowDepth - YardBack;
            float reach = Math.Max(0f, rowWidths[r] / 2f - HalfView);
            for (float x = -reach; x < reach + StopSpacing / 2f; x += StopSpacing)
            {
                tour.stops.Add((new Vector3(Math.Min(x, reach), YardHeight, z), YardPitch));
            }
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (stops.Count < 2) return;
        float loop = RoomSeconds + (stops.Count - 1) * StopSeconds;
        bool firstRest = clock < RoomSeconds;
        clock += Clocks.DeltaSeconds;
        float t = clock % loop;
        int index = t < RoomSeconds ? 0 : 1 + Math.Min(stops.Count - 2, (int)((t - RoomSeconds) / StopSeconds));
        float into = index == 0 ? t : (t - RoomSeconds) - (index - 1) * StopSeconds;
        float k = firstRest ? 1f : Math.Clamp(into / GlideSeconds, 0f, 1f);
        k = k * k * (3f - 2f * k);
        (Vector3 fromAt, float fromPitch) = stops[(index + stops.Count - 1) % stops.Count];
        (Vector3 toAt, float toPitch) = stops[index];
        transform.position = Vector3.Lerp(fromAt, toAt, k);
        transform.rotation = EulerAngles.ToQuaternion(new Vector3(fromPitch + (toPitch - fromPitch) * k, 0f, 0f));
    }
}

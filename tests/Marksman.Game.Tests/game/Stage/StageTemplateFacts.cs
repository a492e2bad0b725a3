using Marksman.Engine.Maths;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Stage;

/// <summary>What the template scan checks of one stage template, read from a live copy of it.</summary>
/// <param name="Paths">The path below the root of every object in the template, as a transform search takes it.</param>
/// <param name="EndWallCollides">Whether the sign group's back wall has a box collider.</param>
/// <param name="Signs">The distance signs of the sign group, the back wall left out.</param>
/// <param name="Holders">How many board holders the template has.</param>
/// <param name="WallProbes">What a ray along each lane from just behind the farthest board strikes, at a few heights.</param>
/// <param name="FixedTargetsAnimated">Per fixed target of a random stage, whether it is a holder with an animator.</param>
/// <param name="RivalBoardX">Where the rival's board of a stake-match template stands across the range.</param>
internal sealed record StageTemplateFacts(
    StageLayout Layout,
    IReadOnlySet<string> Paths,
    bool HasController,
    bool EndWallCollides,
    IReadOnlyList<SignFacts> Signs,
    IReadOnlyList<Rect> BoardFaces,
    int Holders,
    IReadOnlyList<ZoneFacts> Zones,
    IReadOnlyList<WallProbe> WallProbes,
    bool IsRandomStage,
    bool HasRandomTarget,
    IReadOnlyList<bool> FixedTargetsAnimated,
    float? RivalBoardX);

/// <summary>A distance sign: its name, its centre and size in the world, whether it has a material.</summary>
internal readonly record struct SignFacts(string Name, Vector3 Centre, Vector3 Size, bool HasMaterial);

/// <summary>A scoring collider: its name and whether a board and a board holder are above it.</summary>
internal readonly record struct ZoneFacts(string Name, bool UnderBoard, bool UnderHolder);

/// <summary>A ray from (<paramref name="LaneX"/>, <paramref name="Height"/>) toward the back, and the name of what it struck first.</summary>
internal readonly record struct WallProbe(float LaneX, float Height, string? Struck);

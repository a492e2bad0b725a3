using System;
namespace Marksman.Game.Prefabs;

/// <summary>The board arrangements of the stage templates.</summary>
public enum StageKind
{
    /// <summary>Campaign stage: boards in the band that stand, some moving, some paper in front.</summary>
    Campaign,

    /// <summary>The first stage: one board straight ahead and the tutorial's pointer.</summary>
    Tutorial,

    /// <summary>Time race, first variant: figure cards come in at random places in the band.</summary>
    RandomFigures,

    /// <summary>Time race, second variant: pop-up boards across the band opened one at a time.</summary>
    PopUps,

    /// <summary>The mini game: boards sliding to and fro at different depths.</summary>
    Sliders,

    /// <summary>A stake match: the player's and the rival's board at one depth.</summary>
    Match,
}

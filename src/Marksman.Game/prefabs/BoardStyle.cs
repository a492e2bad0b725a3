using System;
namespace Marksman.Game.Prefabs;

/// <summary>How a board template stands and reacts.</summary>
public enum BoardStyle
{
    /// <summary>A wooden ring board on posts that always stands.</summary>
    Fixed,

    /// <summary>A ring board on a hinge that pops up when the stage opens it and folds after a hit.</summary>
    PopUp,

    /// <summary>A paper ring board the bullet passes through; it falls away after a hit.</summary>
    Paper,

    /// <summary>A figure card that comes in at random and falls away after a hit.</summary>
    Figure,
}

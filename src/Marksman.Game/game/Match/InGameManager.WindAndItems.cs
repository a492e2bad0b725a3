using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Match;

/// <summary>The controller's wind and help items, by the names the buttons, dialogs and turns call.</summary>
public partial class InGameManager
{
    /// <summary>The wind of the coming turn of a turn match, drawn by the side whose turn it is.</summary>
    public Vector3 netRivalWind;

    internal MatchWind Wind => field ??= new MatchWind(this);

    internal HelpItems Items => field ??= new HelpItems(this);

    public Vector2 CreateWindVector(float min, float max) => WindVectors.Create(Wind.random, min, max);

    public float GetAngleFromVector(Vector2 wind) => WindVectors.AngleOf(wind);

    /// <summary>Applies <paramref name="makeWind"/> to the coming shot, or a new random wind when it is zero.</summary>
    public void OnChangeWind(Vector3 makeWind) => Wind.Change(makeWind);

    public void OnUseNoWindItem() => Items.UseNoWind();

    public void OnUseZoomItem() => Items.UseZoom();

    /// <summary>Undoes the zoom item and gives both help-item buttons back.</summary>
    public void StageObjectResetPosition() => Items.ResetStageObjects();

    public void ResetItemButtonsInfo() => Items.ResetButtonsInfo();

    public void OnViewBuyHelpItem() => Items.OnBuyOfferConfirm();

    public void OnViewBuyHelpItemCancel() => Items.OnBuyOfferCancel();
}

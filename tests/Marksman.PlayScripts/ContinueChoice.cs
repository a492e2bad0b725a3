namespace Marksman.PlayScripts;

/// <summary>What the check does when the stage fails: takes the result as it stands, or continues once paying gold.</summary>
public enum ContinueChoice
{
    None,
    Cash,
}

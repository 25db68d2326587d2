namespace Velmora.Core.NetTypes;

/// <summary>The free or the paid track of the season pass.</summary>
public enum SuperPassClaimType
{
    Normal,
    Premium,
}

/*
 * Holds the constant strings that handlers give to Refusal, next to a plain English sentence, when
 * a rule stops a request. A handler picks the constant by the rule that failed, so one value such
 * as E_Locked can stand for several different requirements.
 */
namespace Velmora.Server;

/// <summary>The text keys with which requests are refused.</summary>
internal static class Errors
{
    /// <summary>
    /// Name and value differ here, as they do for NotEnoughGold, NotEnoughGems and NotEnoughItems
    /// below, so search for both when tracing a refusal. Changing a value changes what the receiver
    /// is told; changing a name touches only this code.
    /// </summary>
    public const string Internal = "E_Unknown";
    public const string InvalidRequest = "E_Invalid_Request";
    public const string NotFound = "E_Not_Found";
    public const string AccessDenied = "E_Access_Denied";
    public const string Maintenance = "E_Maintenance";
    public const string DebuggingOff = "E_Debugging_Off";
    public const string InvalidName = "E_Invalid_Name";
    public const string ForbiddenName = "E_Forbidden_Name";
    public const string IdentityInUse = "E_Identity_InUse";
    public const string NotEnoughGold = "E_NotEnough_SoftCurrency";
    public const string NotEnoughGems = "E_NotEnough_HardCurrency";
    public const string NotEnoughItems = "E_NotEnough_Item";
    public const string NotEnoughStamina = "E_NotEnough_Stamina";
    public const string NeedMoreStars = "E_NeedMore_Stars";
    public const string Locked = "E_Locked";
    public const string NotOwned = "E_Not_Owned";
    public const string AlreadyOwned = "E_Already_Owned";
    public const string AlreadyClaimed = "E_Already_Claimed";
    public const string NotReady = "E_Not_Ready";
    public const string NotAvailable = "E_Not_Available";
    public const string LimitReached = "E_Limit_Reached";
    public const string MaxLevel = "E_Max_Level";
    public const string InvalidDeck = "E_Invalid_Deck";
    public const string InvalidRun = "E_Invalid_Run";
    public const string PassRequired = "E_Pass_Required";
}

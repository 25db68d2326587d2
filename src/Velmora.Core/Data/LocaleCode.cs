namespace Velmora.Core.Data;

/// <summary>The languages of the game's texts.</summary>
public enum LocaleCode
{
    NONE,
    EN,
    KO,
    IT,
    ES,
    PT,
    TR,
    ID,
    TH,
    VN,
    MY,
    JP,
    CN_T,
    CN_S,
    RU,
    FR,
    DE,
}

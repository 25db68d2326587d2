/*
 * Holds a small table of texts compiled into the client, looked up first by key and then by
 * language. LocaleManager.GetText sends the keys with the prefix here and all others to the
 * localisation sheet, so these lookups need nothing loaded. Where the table has no text the answer
 * is null, and no other language is tried.
 */
namespace Velmora.Client.Text;

/// <summary>The texts that the start screen needs before any sheet has been loaded.</summary>
public static class PredefinedLocalization
{
    /// <summary>
    /// This prefix alone decides the route, by an ordinal comparison in LocaleManager. A key added
    /// to the table without it would be sought in the sheet instead and never found here.
    /// </summary>
    public const string Prefix = "P_";

    private static readonly Dictionary<string, Dictionary<LocaleCode, string>> Data = new()
    {
        ["P_CheckingForUpdate"] = new()
        {
            [LocaleCode.EN] = "CHECKING FOR UPDATES...",
            [LocaleCode.KO] = "업데이트 확인 중...",
            [LocaleCode.IT] = "VERIFICA AGGIORNAMENTI...",
            [LocaleCode.ES] = "COMPROBANDO LAS ACTUALIZACIONES...",
            [LocaleCode.PT] = "VERIFICANDO ATUALIZAÇÕES...",
            [LocaleCode.TR] = "GÜNCELLEMELER KONTROL EDİLİYOR…",
            [LocaleCode.ID] = "SEDANG MEMERIKSA PEMBARUAN...",
            [LocaleCode.TH] = "กำลังตรวจสอบอัปเดต...",
            [LocaleCode.VN] = "ĐANG KIỂM TRA BẢN CẬP NHẬT...",
            [LocaleCode.MY] = "MEMERIKSA UNTUK KEMAS KINI...",
            [LocaleCode.JP] = "アップデート確認中...",
            [LocaleCode.CN_T] = "正在檢查更新檔案……",
            [LocaleCode.CN_S] = "正在更新中",
            [LocaleCode.RU] = "ПРОВЕРКА ОБНОВЛЕНИЙ...",
            [LocaleCode.FR] = "VÉRIFIER LES MISES À JOUR...",
            [LocaleCode.DE] = "UPDATES PRÜFEN...",
        },
        ["P_NetworkUnstable"] = new()
        {
            [LocaleCode.EN] = "Network Error!\n\nPlease Check Internet Connection",
            [LocaleCode.KO] = "네트워크 오류가 발생했습니다!\n\n인터넷 연결을 확인해 주세요.",
            [LocaleCode.IT] = "Errore di Rete!\n\nControlla la connessione a Internet ",
            [LocaleCode.ES] = "¡Error de Red!\n\nPor favor, compruebe la conexión a Internet",
            [LocaleCode.PT] = "Erro na Rede!\n\nVerifique a conexão com a Internet ",
            [LocaleCode.TR] = "Ağ hatası!\n\nLütfen İnternet Bağlantısını Kontrol Edin",
            [LocaleCode.ID] = "Kesalahan Jaringan!\n\nSilkan Periksa Koneksi Internet",
            [LocaleCode.TH] = "เกิดข้อผิดพลาดเครือข่าย!\n\nโปรดตรวจสอบการเชื่อมต่ออินเทอร์เน็ต",
            [LocaleCode.VN] = "Lỗi mạng!\n\nVui lòng kiểm tra kết nối Internet",
            [LocaleCode.MY] = "Ralat Rangkaian!\n\nSila Periksa Sambungan Internet",
            [LocaleCode.JP] = "ネットワークエラーが発生しました。\n\nインターネットの接続状態を確認してください。",
            [LocaleCode.CN_T] = "網路錯誤！\n\n請檢查網路連線狀態。",
            [LocaleCode.CN_S] = "网络错误，请检查网络连接状态",
            [LocaleCode.RU] = "Ошибка сети! \n\nПожалуйста, проверьте подключение к Интернету",
            [LocaleCode.FR] = "Erreur réseau!\n\nVeuillez vérifier la connexion Internet",
            [LocaleCode.DE] = "Netzwerkfehler!\n\nBitte überprüft die Internetverbindung",
        },
    };

    public static IEnumerable<string> Keys => Data.Keys;

    /// <summary>
    /// Both steps allow for a missing entry: an unknown key gives no inner table and the lookup
    /// stops at the null, while a known key without the language gives the default of string, which
    /// is null too. "P_CheckingForUpdate" in DE, for example, gives "UPDATES PRÜFEN...".
    /// </summary>
    public static string? GetText(string key, LocaleCode locale) =>
        Data.GetValueOrDefault(key)?.GetValueOrDefault(locale);
}

namespace Velmora.Client.Text;

/// <summary>The texts that the start screen needs before any sheet has been loaded.</summary>
public static class PredefinedLocalization
{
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
            [LocaleCode.CN_S] = "正在检查更新……",
            [LocaleCode.RU] = "ПРОВЕРКА ОБНОВЛЕНИЙ...",
            [LocaleCode.FR] = "VÉRIFIER LES MISES À JOUR...",
            [LocaleCode.DE] = "UPDATES PRÜFEN...",
        },
        ["P_NetworkUnstable"] = new()
        {
            [LocaleCode.EN] = "Network trouble!\n\nPlease check the connection.",
            [LocaleCode.KO] = "네트워크 오류가 발생했습니다!\n\n인터넷 연결을 확인해 주세요.",
            [LocaleCode.IT] = "Errore di rete!\n\nControlla la connessione a Internet",
            [LocaleCode.ES] = "¡Error de red!\n\nComprueba la conexión a Internet",
            [LocaleCode.PT] = "Erro de rede!\n\nVerifique a conexão com a Internet",
            [LocaleCode.TR] = "Ağ hatası!\n\nLütfen internet bağlantını kontrol et",
            [LocaleCode.ID] = "Kesalahan jaringan!\n\nSilakan periksa koneksi internet",
            [LocaleCode.TH] = "เกิดข้อผิดพลาดเครือข่าย!\n\nโปรดตรวจสอบการเชื่อมต่ออินเทอร์เน็ต",
            [LocaleCode.VN] = "Lỗi mạng!\n\nVui lòng kiểm tra kết nối Internet",
            [LocaleCode.MY] = "Ralat rangkaian!\n\nSila periksa sambungan internet",
            [LocaleCode.JP] = "ネットワークエラーが発生しました。\n\nインターネットの接続状態を確認してください。",
            [LocaleCode.CN_T] = "網路錯誤！\n\n請檢查網路連線狀態。",
            [LocaleCode.CN_S] = "网络错误，请检查网络连接状态",
            [LocaleCode.RU] = "Ошибка сети!\n\nПроверь подключение к интернету",
            [LocaleCode.FR] = "Erreur réseau !\n\nVérifie la connexion Internet",
            [LocaleCode.DE] = "Netzwerkfehler!\n\nBitte prüfe die Internetverbindung",
        },
    };

    public static IEnumerable<string> Keys => Data.Keys;

    public static string? GetText(string key, LocaleCode locale) =>
        Data.GetValueOrDefault(key)?.GetValueOrDefault(locale);
}

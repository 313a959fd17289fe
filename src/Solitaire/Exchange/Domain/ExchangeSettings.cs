namespace Solitaire.Exchange.Domain;

/// <summary>The fixed texts of an exchange.</summary>
public static class ExchangeSettings
{
    public const string ExchangedMessage =
        "交換が完了しました\n\n設定画面の\nギフトコード一覧より\nご確認いただけます\n\n30日以内に\n受け取り手続きを\nお願いいたします";

    /// <summary>For a brand that has no text of its own in the remote settings.</summary>
    public const string OutOfStockMessage =
        "ギフトコードの在庫がありません。\n大変恐れ入りますが、補充まで今しばらくお待ちくださいますようお願いいたします。";
}

/*
 * Offers one button per gift brand and opens that brand's four-slide guide. The constructor calls
 * AddBrand for each brand, which builds the guide through HowTo at once and wires the button to
 * show it. Nothing is built at the tap, and the sample row in the guide is a real
 * GiftCodeUIViewContent filled with made-up data.
 */
using Art;
using Art.Pictures;
using Art.Widgets;
using Engine.Nodes;
using Engine.Tasks;
using Engine.Widgets;
using Solitaire.Common.Presentation;
using Solitaire.Exchange.Presentation;
using Solitaire.Launch.Presentation.Popups;

namespace Solitaire.GiftCodeList.Presentation;

/// <summary>Asks whose gift code the player wants explained. It stays open under that brand's how-to.</summary>
public sealed class SelectGiftCoPopup : PopupBase
{
    public SelectGiftCoPopup()
    {
        Panel.With(Ui.Title("ギフトコードの使い方"), Ui.Message("ギフトの種類を選んでください"));
        AddBrand(GiftBrand.Amazon, "Amazonのアプリかサイトで\nギフトカードの登録ページを開きます。\n「チャージ」ボタンからも開けます。");
        AddBrand(GiftBrand.Rakuten, "楽天のギフトの受け取りページを開き、\nお使いのアカウントでログインします。");
        AddBrand(GiftBrand.PayPay, "PayPayアプリの「チャージ」から\nギフトカードの入力画面を開きます。");
        // Added after the brands so that it comes last in the panel.
        Panel.Add(Ui.PlainButton("閉じる").Named("close")).OnClick.Runs(Hide);
    }

    private static SlidePopup HowTo(GiftBrand brand, string whereToRedeem)
    {
        const string SampleCode = "XXXX-XXXX-XXXX";
        var row = new GiftCodeUIViewContent();
        // Only the name and the code matter in the sample: the ids are zero and the date is empty.
        // Nobody subscribes to this row's OnCopyGiftCode.
        row.Initialize(new(0, 0, brand.Name, SampleCode, ""));
        // The 30 days named in the last slide are plain text, not tied to
        // GiftCodeListService.DaysListed, so a change of that constant must be repeated there.
        return new SlidePopup(
            $"{brand.Name}での使い方",
            new Slide(
                "1. コードをコピーする",
                "一覧から使いたいギフトコードを選び、\n「コピー」をタップします。",
                Ui.Icon(Illustrations.GiftBox, 170),
                Sketch.Of(row)),
            new Slide(
                "2. 登録ページを開く",
                whereToRedeem,
                Sketch.Steps(Ui.Badge(Icons.Link, Palette.Teal, 170), brand.Tile())),
            new Slide(
                "3. コードを貼り付ける",
                "入力欄にコードを貼り付けて登録します。",
                Ui.Line("ギフトコードを入力", TypeScale.Strong),
                new Box(Styles.Plain).Tall(Ui.ButtonHeight).With(Ui.Line(SampleCode, TypeScale.Heading.Centered)),
                Sketch.Of(Ui.Button("登録する", Icons.Check, brand.Color))),
            new Slide(
                "4. 受け取り完了！",
                "お買い物に使えるようになります。\n交換から30日以内に\n受け取り手続きをお願いいたします。",
                Ui.Celebrated(Illustrations.Coin, 240)));
    }

    private void AddBrand(GiftBrand brand, string whereToRedeem)
    {
        // The guide becomes a child of this popup, not of its Panel, which holds just the buttons.
        var howTo = Add(HowTo(brand, whereToRedeem));
        Panel.Add(Ui.Button(brand.Name, Icons.Gift, brand.Color).Named(brand.Key)).OnClick.Runs(howTo.Show);
    }
}

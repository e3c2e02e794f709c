/*
 * Writes the profile as a "user" element and reads it back, with moments and play time as
 * attributes and each table as a child element. ReadXml sets the moments and play time, then
 * passes the rows as pairs of texts to Filled, which parses them as it does for JSON. TryRead
 * turns faults into null.
 */
using System.Xml.Linq;

namespace Cobblehop.Game;

// The form that older installations left behind. In it, a moment of life that is not set is "0".
public sealed partial class CurrentUser
{
    const string SessionsKey = "sessions";

    /// <summary>
    /// LINQ to XML skips null content, so an unset lastSave leaves no attribute.
    /// </summary>
    public XElement Serialize() => new(
        "user",
        lastSave is { Ticks: var saved } ? new XAttribute(LastSaveKey, saved) : null,
        new XAttribute(NextLifeKey, next_life_time?.Ticks ?? 0),
        new XAttribute(UnlimitedKey, unlimited_lifes?.Ticks ?? 0),
        new XAttribute(PlayTimeKey, playTime),
        new XElement(InventoryKey, inventory.Select(row => XmlItem((int)row.Key, row.Value))),
        new XElement(TextsKey, myInventory.Select(row => XmlItem(row.Key, row.Value))),
        new XElement(NumbersKey, MyIntData.Select(row => XmlItem(row.Key, row.Value))),
        new XElement(SessionsKey, score.Select(row =>
            new XElement("session", new XAttribute("level", row.Key), new XAttribute("score", row.Value)))));

    /// <summary>An element with any fault in it gives a new, empty profile.</summary>
    public static CurrentUser Deserialize(XElement xml) => TryRead(() => ReadXml(xml)) ?? new();

    /// <summary>Null for text with any fault in it.</summary>
    internal static CurrentUser? TryReadXml(string text) => TryRead(() => ReadXml(XElement.Parse(text)));

    static CurrentUser ReadXml(XElement xml)
    {
        var user = new CurrentUser
        {
            lastSave = Number(LastSaveKey) is { } saved ? new DateTime(saved, DateTimeKind.Utc) : null,
            next_life_time = Moment(NextLifeKey),
            unlimited_lifes = Moment(UnlimitedKey),
            playTime = Number(PlayTimeKey) ?? 0,
        };
        return user.Filled(Rows(InventoryKey), Rows(TextsKey), Rows(NumbersKey), Rows(SessionsKey, "level", "score"));

        // An absent attribute gives null, but one that does not parse throws and rejects the whole
        // element.
        long? Number(string name) => xml.Attribute(name) is { } digits ? Whole<long>(digits.Value) : null;

        // Without the test for 0, an unset moment would come back as the first instant of year 1.
        DateTime? Moment(string name) => Number(name) is { } ticks and not 0 ? new(ticks, DateTimeKind.Utc) : null;

        // A missing table throws at once. A row without its attribute throws only when Filled
        // reaches it, which is still inside TryRead. An empty table gives no pairs.
        IEnumerable<(string, string)> Rows(string table, string key = "item", string value = "count") =>
            (xml.Element(table) ?? throw Missing(table)).Elements().Select(row => (Of(row, key), Of(row, value)));

        static string Of(XElement row, string name) => (row.Attribute(name) ?? throw Missing(name)).Value;

        static FormatException Missing(string name) => new($"\"{name}\" is missing.");
    }

    /// <summary>
    /// Both attribute names must match the defaults in Rows, which reads these rows back.
    /// </summary>
    static XElement XmlItem(object key, object value) =>
        new("item", new XAttribute("item", key), new XAttribute("count", value));
}

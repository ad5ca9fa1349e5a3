/*
 * Merges text fragments from a language's folder into one file per topic, and refuses entries that
 * would be lost or clash. The language leads the folder's path but ends the merged file's name.
 */
using System.Xml.Linq;

namespace Bake.Tests;

public sealed class TextTests : BakeTest
{
    [Theory]
    [InlineData("En/UIText", "UIText/UIText-En.xml")]
    [InlineData("De/ScenarioText/3-12", "ScenarioText/3-12/ScenarioText-De.xml")]
    [InlineData("Zht/Building/RoomNameText", "Building/RoomNameText/RoomNameText-Zht.xml")]
    public void FragmentsMergeAtTheTopicsAddress(string folder, string address)
    {
        Write($"texts/{folder}/a.xml", "<strings><!-- note --><string key='A'>Tea &amp; {0}</string></strings>");
        // The size tag is wrapped in CDATA, so it is plain text and must come through whole,
        // unlike the bold element refused below.
        Write($"texts/{folder}/b.xml", "<strings><string key='B'><![CDATA[<size=35>é</size>]]></string></strings>");

        var merged = XElement.Parse(Bake().FindText(address)!);

        Assert.Equal(["A=Tea & {0}", "B=<size=35>é</size>"], merged.Elements().Select(e => $"{e.Attribute("key")!.Value}={e.Value}"));
    }

    [Theory]
    [InlineData("<string key='A'>Again</string>", "'A' is already in")]
    [InlineData("<string key='B'/>", "needs a key and a text")]
    [InlineData("<string key='B'>So <b>bold</b></string>", "would be lost")]
    public void ATextThatWouldNotReachThePlayerIsRefused(string entry, string reason)
    {
        // A valid first fragment, so that the repeated key is found across files and blamed on the
        // second.
        Write("texts/En/UIText/a.xml", "<strings><string key='A'>First</string></strings>");
        Write("texts/En/UIText/b.xml", $"<strings>{entry}</strings>");
        AssertRefused("b.xml", reason);
    }
}

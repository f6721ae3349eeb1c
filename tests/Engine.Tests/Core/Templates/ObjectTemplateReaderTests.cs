/*
 * Checks how JSON text becomes a tree of object templates, and how bad text is refused. The reader
 * needs no running host: it returns the template, or logs one error and returns null. The second
 * argument names the source and serves the error message.
 */
using System.Numerics;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Core.Templates;

public sealed class ObjectTemplateReaderTests
{
    [Fact]
    public void Reads_every_field_in_any_case_with_defaults_for_the_rest()
    {
        var t = ObjectTemplateReader.Read(
            """
            {
              // authored by hand: comments and trailing commas are fine
              "Name": "Root", "ACTIVE": false, "position": [1, 2, 3], "scale": [4, 5],
              "components": [ { "type": "Camera" }, { "type": "Probe", "properties": { "Size": [1, 2], "Hint": "x" } }, ],
              "children": [ { }, { "name": "B", "rotation": -90.5, "layer": 8, "tag": "Player" } ],
            }
            """,
            "test")!;

        Assert.Equal(("Root", false), (t.Name, t.Active));
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
        // A scale of two numbers leaves Z at 1, so the result is not flattened to zero depth.
        Assert.Equal(new Vector3(4, 5, 1), t.Scale);
        Assert.Equal(["Camera", "Probe"], t.Components.Select(c => c.Type));
        Assert.Empty(t.Components[0].Properties);
        Assert.Equal("x", t.Components[1].Properties["Hint"]!.GetValue<string>());

        var (a, b) = (t.Children[0], t.Children[1]);
        var blank = new ObjectTemplate();
        // The empty child is compared with a new ObjectTemplate and not with literals, so the test
        // holds whatever the defaults are.
        Assert.Equal((blank.Name, blank.Tag, blank.Active, blank.Scale), (a.Name, a.Tag, a.Active, a.Scale));
        Assert.Equal(("B", -90.5f, 8, "Player"), (b.Name, b.Rotation, b.Layer, b.Tag));
    }

    /// <summary>
    /// Messages give the path to the fault, such as root.children[0]. Repeated fields are caught in
    /// two ways: an identical key is reported as a duplicate property, while keys that differ only
    /// in case, such as "Name" and "name", are reported as given twice, because field names ignore
    /// case.
    /// </summary>
    [Theory]
    [InlineData("[]", "expected an object")]
    [InlineData("""{ "name": 5 }""", "root.name")]
    [InlineData("""{ "active": "yes" }""", "root.active")]
    [InlineData("""{ "layer": 1.5 }""", "root.layer")]
    [InlineData("""{ "position": [1] }""", "root.position")]
    [InlineData("""{ "scale": [1, 2, 3, 4] }""", "root.scale")]
    [InlineData("""{ "position": [1, "2"] }""", "root.position")]
    [InlineData("""{ "children": {} }""", "root.children")]
    [InlineData("""{ "children": [ { "nmae": "x" } ] }""", "root.children[0]: unknown field \"nmae\"")]
    [InlineData("""{ "components": [ { "properties": {} } ] }""", "needs a \"type\"")]
    [InlineData("""{ "components": [ { "type": "A", "properties": [] } ] }""", "properties")]
    [InlineData("""{ "components": [ "A" ] }""", "must be an object")]
    [InlineData("""{ "name": "x" """, "bad template")]
    [InlineData("""{ "name": "a", "name": "b" }""", "Duplicate property 'name'")]
    [InlineData("""{ "children": [ { "layer": 1, "layer": 2 } ] }""", "Duplicate property 'layer'")]
    [InlineData("""{ "components": [ { "type": "A", "properties": { "Size": 1, "Size": 2 } } ] }""", "Duplicate property 'Size'")]
    [InlineData("""{ "Name": "a", "name": "b" }""", "root: field \"name\" given twice")]
    [InlineData("""{ "components": [ { "type": "A", "TYPE": "B" } ] }""", "component field \"TYPE\" given twice")]
    public void A_bad_template_is_logged_with_its_source_and_gives_null(string json, string fragment)
    {
        using var log = new LogCapture();

        // One bad child or component rejects the whole template; no partial tree is returned.
        Assert.Null(ObjectTemplateReader.Read(json, "Scenes/broken"));
        // Exactly one line is expected, so a single fault must not set off follow-up errors.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains("Scenes/broken", line.Message, StringComparison.Ordinal);
        Assert.Contains(fragment, line.Message, StringComparison.Ordinal);
    }
}

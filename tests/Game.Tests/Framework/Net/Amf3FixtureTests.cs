/*
 * Runs the AMF3 reader over a folder of recorded bodies and compares each result with a table. One
 * test checks that table and folder list the same files; the other decodes each listed file and
 * expects either its described value or a format error. Both reach the files through Folder, which
 * skips the running test when the folder is absent.
 */
using Network;
using Network.AMF3;

namespace Game.Tests.Framework.Net;

/// <summary>
/// The decoder against bodies written by a real Flash encoder, read in place from the shared
/// folder. Traits references are read as full AMF3 reads them; externalizable traits, the
/// markers outside the subset and a key that occurs twice fail.
/// </summary>
public class Amf3FixtureTests
{
    /// <summary>
    /// Marks bodies that must be refused; any other entry is the exact text from Amf3Text.Describe.
    /// </summary>
    const string Fails = "fails";

    /// <summary>
    /// Keyed by file name. #1= names an instance at its first place and #1 points back to it, so in
    /// the graph-member entry each child's parent is the root itself. Objects that share only
    /// traits are written out in full, as in trait-ref. Undefined reads as null, and whole numbers
    /// just outside the 29-bit range, such as 268435456, read as doubles.
    /// </summary>
    static readonly Dictionary<string, string> Expected = new()
    {
        ["amf3-0.bin"] = "int 0",
        ["amf3-array-collection.bin"] = Fails,
        ["amf3-array-ref.bin"] = "[#1=[int 1, int 2, int 3], #2=[\"a\", \"b\", \"c\"], #1, #2]",
        ["amf3-associative-array.bin"] = Fails,
        ["amf3-bad-object-ref.bin"] = Fails,
        ["amf3-bad-string-ref.bin"] = Fails,
        ["amf3-bad-trait-ref.bin"] = Fails,
        ["amf3-bignum.bin"] = "double 1.0715086071862673E+301",
        ["amf3-byte-array-ref.bin"] = Fails,
        ["amf3-byte-array.bin"] = Fails,
        ["amf3-complex-array-collection.bin"] = Fails,
        ["amf3-complex-encoded-string-array.bin"] = "[int 5, \"Shift テスト\", \"UTF テスト\", int 5]",
        ["amf3-date-invalid-millis.bin"] = Fails,
        ["amf3-date-minus-millis.bin"] = Fails,
        ["amf3-date-partial.bin"] = Fails,
        ["amf3-date-ref.bin"] = Fails,
        ["amf3-date.bin"] = Fails,
        ["amf3-dictionary-partial.bin"] = Fails,
        ["amf3-dictionary.bin"] = Fails,
        ["amf3-double-partial.bin"] = Fails,
        ["amf3-double-positive-infinity.bin"] = "double Infinity",
        ["amf3-dynamic-object.bin"] = "{property_one: \"foo\", another_public_property: \"a_public_value\", nil_property: null}",
        ["amf3-empty-array-ref.bin"] = "[#1=[], #2=[], #1, #2]",
        ["amf3-empty-array.bin"] = "[]",
        ["amf3-empty-dictionary.bin"] = Fails,
        ["amf3-empty-string-ref.bin"] = "[\"\", \"\"]",
        ["amf3-empty.bin"] = Fails,
        ["amf3-encoded-string-ref.bin"] = "[\"this is a テスト\", \"this is a テスト\"]",
        ["amf3-externalizable.bin"] = Fails,
        ["amf3-false.bin"] = "false",
        ["amf3-float.bin"] = "double 3.5",
        ["amf3-graph-member.bin"] = "#1={children: [{children: [], parent: #1}, {children: [], parent: #1}], parent: null}",
        ["amf3-hash.bin"] = "{foo: \"bar\", answer: int 42}",
        ["amf3-integer-2byte.bin"] = "int 128",
        ["amf3-integer-3byte.bin"] = "int 16384",
        ["amf3-large-max.bin"] = "double 268435456",
        ["amf3-large-min.bin"] = "double -268435457",
        ["amf3-max.bin"] = "int 268435455",
        ["amf3-min.bin"] = "int -268435456",
        ["amf3-mixed-array.bin"] = "[#1={foo_one: \"bar_one\"}, #2={foo_two: \"\"}, #3={foo_three: int 42}, {}, [#1, #2, #3], [], int 42, \"\", [], \"\", {}, \"bar_one\", #3]",
        ["amf3-null.bin"] = "null",
        ["amf3-object-ref.bin"] = "[[#1={foo: \"bar\"}, #2={foo: \"bar\"}], \"bar\", [#1, #2]]",
        ["amf3-primitive-array.bin"] = "[int 1, int 2, int 3, int 4, int 5]",
        ["amf3-string-partial.bin"] = Fails,
        ["amf3-string-ref.bin"] = "[\"foo\", \"str\", \"foo\", \"str\", \"foo\", {str: \"foo\"}]",
        ["amf3-string.bin"] = "\"String . String\"",
        ["amf3-symbol.bin"] = "\"foo\"",
        ["amf3-trait-ref.bin"] = "[{foo: \"foo\", baz: null}, {foo: \"bar\", baz: null}]",
        ["amf3-true.bin"] = "true",
        ["amf3-typed-object.bin"] = "{foo: \"bar\", baz: null}",
        ["amf3-u29-partial.bin"] = Fails,
        ["amf3-undefined.bin"] = "null",
        ["amf3-unknown-marker.bin"] = Fails,
        ["amf3-vector-double.bin"] = Fails,
        ["amf3-vector-int-partial.bin"] = Fails,
        ["amf3-vector-int.bin"] = Fails,
        ["amf3-vector-object.bin"] = Fails,
        ["amf3-vector-partial.bin"] = Fails,
        ["amf3-vector-uint-partial.bin"] = Fails,
        ["amf3-vector-uint.bin"] = Fails,
        ["amf3-xml-doc.bin"] = Fails,
        ["amf3-xml-partial.bin"] = Fails,
        ["amf3-xml-ref.bin"] = Fails,
        ["amf3-xml.bin"] = Fails,
    };

    // The Flash-written files are read where they stand beside the checkout, never copied in; a
    // machine without them says so in the skip reason rather than passing quietly.
    static string Folder
    {
        // Must be read inside a test marked SkippableFact or SkippableTheory: Skip.If throws to
        // signal the skip, and a plain Fact would report that as a failure.
        get
        {
            string? folder = RepositoryPaths.SharedFolder("amf3");
            Skip.If(folder == null, "shared/amf3 not found beside the checkout (set SHARED_DIR)");
            // Reached only when the folder was found, since Skip.If has thrown otherwise.
            return folder!;
        }
    }

    [SkippableFact]
    public void Every_file_in_the_shared_folder_has_an_expectation()
    {
        // GetFiles gives full paths in no promised order, so names are cut out and sorted before
        // comparing.
        var files = Directory.GetFiles(Folder, "amf3-*.bin").Select(Path.GetFileName).Order().ToArray();
        // Works both ways: a new file without an entry fails, and so does an entry whose file is
        // gone.
        Assert.Equal(Expected.Keys.Order(), files);
    }

    /// <summary>
    /// Taken from the table and not from the disk, so the cases can be listed on a machine without
    /// the folder and each then reports its own skip.
    /// </summary>
    public static TheoryData<string> Files() => new(Expected.Keys.Order());

    [SkippableTheory]
    [MemberData(nameof(Files))]
    public void A_fixture_decodes_to_its_expected_value_or_fails_as_a_format_error(string file)
    {
        byte[] body = File.ReadAllBytes(Path.Combine(Folder, file));
        string expected = Expected[file];
        // Only AMF3FormatException itself is accepted, so a truncated body that ran past the end
        // of the array with another exception would fail here.
        if (expected == Fails)
            Assert.Throws<AMF3FormatException>(() => AMFCoder.Decode(body));
        else
            Assert.Equal(expected, Amf3Text.Describe(AMFCoder.Decode(body)));
    }
}

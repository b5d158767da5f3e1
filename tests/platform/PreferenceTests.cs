/*
 * Checks that saved preferences outlive damaged files, special files and links, failed writes and
 * a second running copy of the game, using real files in a temporary folder. Most tests save
 * through Preferences or write the stored file by hand, spoil something, open a new Preferences on
 * the same folder, then compare its values, the log and the files left behind. The stores opened
 * here report through log.Add, so one list gathers the messages of every store in a test, in
 * order. The helpers at the end set up the known starting states that the expected numbers rely
 * on.
 */
using System.Diagnostics;
using System.Text;

namespace Hedgerow.Tests;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the folder and the log
    /// start empty each time and no case sees the files of another.
    /// </summary>
    readonly TempFolder folder = new();
    /// <summary>
    /// Checks such as Assert.Empty(log) or Assert.Single(log) cover the preparing saves too, so
    /// those must log nothing.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// Path of the newest save. The tests reach its companions by adding to it: ".bak" for the last
    /// good copy, ".lock", ".tmp" for the draft and ".damaged-1" onwards for files set aside.
    /// </summary>
    string Stored => folder[PreferenceFile.Name];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_come_back_and_nothing_is_written_unless_something_changed()
    {
        var first = Open();
        first.SetInt("波", 3);
        first.SetFloat("音量", 0.1f);
        first.SetString("gone", "x");
        // Deleted before the first save, so the key must be absent after reopening, and GetString
        // must then give its fallback "none".
        first.Delete("gone");
        first.Save();

        var second = Open();
        // The second store has read the file by now. With the file gone, its presence after the
        // next Save tells whether anything was written.
        File.Delete(Stored);
        // The same value as the one read, so it must not count as a change.
        second.SetInt("波", 3);
        second.Save();

        // 0.1 has no exact binary form, so the exact comparison also shows that a float comes back
        // from its written form bit for bit.
        Assert.Equal((3, 0.1f, "none"), (second.GetInt("波"), second.GetFloat("音量"), second.GetString("gone", "none")));
        Assert.False(File.Exists(Stored));
    }

    /// <summary>
    /// The cases are an empty file, one cut short, two well-formed JSON texts whose root is not an
    /// object, and bytes that are no JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"stage\": 2")]
    [InlineData("null")]
    [InlineData("[{\"ints\": {\"stage\": 2}, \"floats\": {}, \"strings\": {}}]")]
    [InlineData("\0\u00ff\0")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        // Two saves leave stage 2 in the newest file and stage 1 in the last good copy, so reading
        // 1 below proves which of them was used.
        SaveStages(1, 2);
        File.WriteAllText(Stored, damage);

        var recovered = Open();
        Assert.Equal(1, recovered.GetInt("stage"));
        recovered.SetInt("stage", 5);
        recovered.Save();

        // The damaged text must survive unchanged under its new name, even after the later save
        // has put a good file in its old place.
        Assert.Equal(damage, File.ReadAllText(Stored + ".damaged-1"));
        Assert.Equal(5, Open().GetInt("stage"));
        Assert.NotEmpty(log);
    }

    /// <summary>
    /// Besides plain type mismatches, these are numbers that their type cannot hold. 1000000000000
    /// is past int.MaxValue, 2147483647. 3.4028236e38 lies above the midpoint, about 3.40282357e38,
    /// beyond which rounding to a float gives infinity. 0.1e-45 is less than half of float.Epsilon,
    /// about 1.4e-45, and would round to zero.
    /// </summary>
    [Theory]
    [InlineData("floats", "音量", "\"loud\"")]
    [InlineData("strings", "无尽存档_单位种类3", "7")]
    [InlineData("floats", "无尽存档_单位x3", "true")]
    [InlineData("ints", "无尽存档_阳光", "1000000000000")]
    [InlineData("ints", "无尽存档_单位阵营3", "1.5")]
    [InlineData("strings", "关卡", "null")]
    [InlineData("floats", "far", "1e39")]
    [InlineData("floats", "far", "3.4028236e38")]
    [InlineData("floats", "far", "-1e999999999")]
    [InlineData("floats", "near", "-1e-50")]
    [InlineData("floats", "near", "0.1e-45")]
    public void A_value_of_the_wrong_type_is_dropped_alone_and_the_rest_of_the_newest_file_kept(string section, string key, string value)
    {
        SaveStagesFiveAndSix();
        Insert(section, $"\"{key}\": {value}");

        var reopened = Open();
        AssertNewestKept(reopened);
        // A dropped value must leave no key behind, so that callers get their own fallback and not
        // a zero or an infinity.
        Assert.False(reopened.Has(key));
        Assert.Contains(log, line => line.Contains($"\"{key}\""));
    }

    /// <summary>A '#' stands for a byte that no UTF-8 text holds.</summary>
    [Theory]
    [InlineData("strings", "\"关卡\": \"无尽_#\"")]
    [InlineData("floats", "\"x2\": \"N#N\"")]
    [InlineData("strings", "\"无尽存档_单位种类#\": \"Obj_1\"")]
    [InlineData("ints", "\"#\": 4")]
    [InlineData("floats", "\"音量#\": 0.5")]
    public void A_value_or_key_that_is_not_utf8_is_dropped_alone_and_the_rest_of_the_newest_file_kept(string section, string entry)
    {
        SaveStagesFiveAndSix();
        Insert(section, entry);

        AssertNewestKept(Open());
        // The message is matched by its table and not by its key, because in some cases the key
        // itself is what cannot be read.
        Assert.Contains(log, line => line.Contains($"in \"{section}\"") && line.Contains("left out"));
    }

    /// <summary>What the writer gives for the edges of a float's range, and forms of them that are as plain.</summary>
    [Theory]
    [InlineData("3.4028235E+38", float.MaxValue)]
    [InlineData("-3.4028235E+38", float.MinValue)]
    [InlineData("1E-45", float.Epsilon)]
    [InlineData("0.8e-45", float.Epsilon)]
    [InlineData("-0", 0f)]
    [InlineData("0e999999999", 0f)]
    [InlineData("\"-Infinity\"", float.NegativeInfinity)]
    public void A_number_that_a_float_holds_is_kept_however_near_the_edge_of_its_range(string written, float kept)
    {
        SaveStagesFiveAndSix();
        Insert("floats", $"\"edge\": {written}");

        var reopened = Open();
        AssertNewestKept(reopened);
        // The fallback is NaN, which equals none of the expected values, so a dropped number
        // cannot pass for a kept one. "-0" meets 0f because the two zeros compare equal.
        Assert.Equal(kept, reopened.GetFloat("edge", float.NaN));
        Assert.Empty(log);
    }

    [Fact]
    public void A_file_saved_by_an_editor_with_a_byte_order_mark_is_read_as_if_the_mark_were_not_there()
    {
        SaveStagesFiveAndSix();
        // EF BB BF is the UTF-8 byte order mark, put in front of the otherwise unchanged bytes.
        File.WriteAllBytes(Stored, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(Stored)]);

        AssertNewestKept(Open());
        Assert.Empty(log);
    }

    /// <summary>
    /// Opening a pipe that has no other end can block, and /dev/zero never ends, so a store that
    /// simply opened and read whatever stands at its names could hang. The lock and the draft are
    /// covered as well as the save.
    /// </summary>
    [Theory]
    [InlineData(PreferenceFile.Name, "pipe")]
    [InlineData(PreferenceFile.Name, "link to /dev/zero")]
    [InlineData(PreferenceFile.Name, "too large")]
    [InlineData(PreferenceFile.Name, "socket")]
    [InlineData(PreferenceFile.Name + ".lock", "pipe")]
    [InlineData(PreferenceFile.Name + ".lock", "socket")]
    [InlineData(PreferenceFile.Name + ".lock", "link to nothing")]
    [InlineData(PreferenceFile.Name + ".lock", "link to /dev/zero")]
    [InlineData(PreferenceFile.Name + ".tmp", "pipe")]
    [InlineData(PreferenceFile.Name + ".tmp", "link to /dev/zero")]
    [InlineData(PreferenceFile.Name + ".tmp", "socket")]
    public void A_special_file_in_place_of_one_of_the_store_s_own_is_logged_and_left_unread_and_saving_goes_on(string name, string kind)
    {
        SaveStagesFiveAndSix();
        SpecialFile.Make(kind, folder[name]);

        var reopened = SpecialFile.Promptly(Open);
        // Only a spoiled save sends the store to its last good copy, which holds stage 5. The lock
        // and the draft hold no progress, so with those spoiled the newest file still gives 6.
        Assert.Equal(name == PreferenceFile.Name ? 5 : 6, reopened.GetInt("stage"));
        reopened.SetInt("stage", 7);
        Assert.True(SpecialFile.Promptly(reopened.Save).IsStored);
        Assert.Equal(7, Open().GetInt("stage"));
        // The save must end as a file of its own. A link planted at the draft's name and then
        // moved into place would show up here as a link target.
        Assert.Null(new FileInfo(Stored).LinkTarget);
        Assert.Contains(log, line => line.Contains(folder[name]));
    }

    [Theory]
    [InlineData(PreferenceFile.Name)]
    [InlineData(PreferenceFile.Name + ".bak")]
    [InlineData(PreferenceFile.Name + ".lock")]
    [InlineData(PreferenceFile.Name + ".tmp")]
    public void A_link_to_a_folder_in_place_of_one_of_the_store_s_own_does_not_stop_saving(string name)
    {
        SaveStagesFiveAndSix();
        SpecialFile.Make("link to a folder", folder[name]);

        var reopened = Open();
        // As with the special files, 5 comes from the last good copy and 6 from the newest file,
        // depending on which name the link took.
        Assert.Equal(name == PreferenceFile.Name ? 5 : 6, reopened.GetInt("stage"));
        reopened.SetInt("stage", 7);
        Assert.Equal(SaveFault.None, reopened.Save().Fault);
        Assert.Equal(7, Open().GetInt("stage"));
        // Whatever the store does with the link, the folder that the link names must still be
        // there afterwards.
        Assert.True(Directory.Exists(folder[name] + "-elsewhere"));
    }

    [Theory]
    [InlineData(PreferenceFile.Name)]
    [InlineData(PreferenceFile.Name + ".bak")]
    public void A_link_in_place_of_the_save_or_its_last_good_copy_is_set_aside_unread_and_what_it_names_is_never_opened(string name)
    {
        SaveStagesFiveAndSix();
        // These values occur nowhere else in the test, so stage 9, best 99 or the key "outside"
        // would each betray that the link had been followed.
        const string Outside = "{\"ints\": {\"stage\": 9, \"best\": 99}, \"floats\": {}, \"strings\": {\"outside\": \"x\"}}";
        File.WriteAllText(folder["outside.json"], Outside);
        SpecialFile.Make($"link to {folder["outside.json"]}", folder[name]);

        // Opened with "best" as a record, because a higher record is also taken over from the last
        // good copy. Had the link at ".bak" been followed, its 99 would show even though the
        // newest file is sound.
        var reopened = OpenKeepingRecords();
        Assert.Equal((name == PreferenceFile.Name ? 5 : 6, 0), (reopened.GetInt("stage"), reopened.GetInt("best")));
        Assert.False(reopened.Has("outside"));
        // The link itself is moved aside, not a copy of what it names.
        Assert.Equal(FileKind.Link, PlainFile.KindOf(folder[name] + ".damaged-1"));
        Assert.Contains(log, line => line.Contains($"{folder[name]}: it is a link"));
        // The log may say that a link was found, but not where it leads.
        Assert.DoesNotContain(log, line => line.Contains("outside.json"));
        reopened.SetInt("stage", 7);
        Assert.True(reopened.Save().IsStored);
        Assert.Equal(7, Open().GetInt("stage"));
        Assert.Equal(Outside, File.ReadAllText(folder["outside.json"]));
    }

    /// <summary>A pipe or a socket would take the next save's last good copy's place silently, and a link keep its name.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("socket")]
    [InlineData("link to a plain file")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to nothing")]
    public void Anything_but_a_plain_file_that_takes_the_last_good_copy_s_place_while_the_game_runs_is_set_aside_at_the_next_save(string kind)
    {
        // The store stays open with stage 6 saved and stage 5 in the last good copy, so the
        // special file appears behind the back of a running game.
        var preferences = SaveStages(5, 6);
        SpecialFile.Make(kind, Stored + ".bak");

        preferences.SetInt("stage", 7);
        Assert.True(SpecialFile.Promptly(preferences.Save).IsStored);
        Assert.Equal(FileKind.Plain, PlainFile.KindOf(Stored + ".bak"));
        Assert.NotEqual(FileKind.Plain, PlainFile.KindOf(Stored + ".bak.damaged-1"));
        Assert.Contains(log, line => line.Contains($"It is kept as {Stored}.bak.damaged-1"));
        // Without the newest file only the last good copy is left to read. It must hold 6, the
        // save before the last, which shows that the copy was renewed once the intruder was out of
        // the way.
        File.Delete(Stored);
        Assert.Equal(6, Open().GetInt("stage"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_looked_at_is_reported_in_the_system_s_words_after_one_look_for_each_file()
    {
        // Looking up any path through a link that names itself fails with an error that is not
        // "not found", so the store cannot conclude that there is no save.
        SpecialFile.Make("link to itself", folder["loop"]);
        var preferences = new Preferences(new(Path.Combine(folder["loop"], "data"), log.Add));
        preferences.SetInt("stage", 7);

        Assert.False(preferences.Save().IsStored);
        // The first three lines are compared whole and in order, so a second look at either file,
        // or wording other than the system's own, would break the match. Later lines are left
        // open.
        Assert.Equal(
            [
                $"Could not read {folder["loop"]}/data/preferences.json: Too many levels of symbolic links",
                $"{folder["loop"]}/data/preferences.json may hold progress, so it is left as it is and nothing is saved over it.",
                $"Could not read {folder["loop"]}/data/preferences.json.bak: Too many levels of symbolic links",
            ],
            log[..3]);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link to a folder")]
    [InlineData("link to nothing")]
    public void A_damaged_file_is_set_aside_under_a_name_at_which_nothing_stands(string kind)
    {
        SaveStagesFiveAndSix();
        File.WriteAllText(Stored, "{");
        // The first free-looking name is taken beforehand, so the damaged file has to go to
        // ".damaged-2". A link to nothing counts as taken too, though no file is behind it.
        SpecialFile.Make(kind, Stored + ".damaged-1");

        var recovered = Open();
        Assert.Equal(5, recovered.GetInt("stage"));
        recovered.SetInt("stage", 7);
        Assert.True(recovered.Save().IsStored);
        Assert.Equal(7, Open().GetInt("stage"));
        Assert.Equal("{", File.ReadAllText(Stored + ".damaged-2"));
        // What stood at the first name must not be replaced or removed.
        Assert.NotEqual(FileKind.Nothing, PlainFile.KindOf(Stored + ".damaged-1"));
    }

    /// <summary>Far past the reader's usual limit; the deepest is some 6 MB, within the bound of a save.</summary>
    [Theory]
    [InlineData("", 65, "[", "]")]
    [InlineData("", 100_000, "{\"a\": ", "}")]
    [InlineData("ints", 65, "[", "]")]
    [InlineData("floats", 1000, "[", "]")]
    [InlineData("strings", 1_000_000, "{\"a\": ", "}")]
    public void A_value_nested_to_any_depth_is_dropped_alone_and_the_rest_of_the_newest_file_kept(string section, int depth, string open, string close)
    {
        SaveStagesFiveAndSix();
        // Builds the opening text depth times, a 0, then the closing text as often: for depth 2
        // and brackets, [[0]].
        var deep = string.Concat(Enumerable.Repeat(open, depth)) + "0" + string.Concat(Enumerable.Repeat(close, depth));
        Insert(section, $"\"deep\": {deep}");

        var reopened = Open();
        AssertNewestKept(reopened);
        Assert.False(reopened.Has("deep"));
        // With no section the entry stands at the root, outside the three tables, so there is no
        // table for a message to name.
        if (section != "")
            Assert.Contains(log, line => line.Contains($"\"deep\" in \"{section}\""));
        // A value may be megabytes long, so a message must quote only a part of it.
        Assert.All(log, line => Assert.InRange(line.Length, 0, 300));
    }

    /// <summary>The newest file holds stage 6, x 3 and kind Obj_6 but for the table that is damaged; its last good copy all of stage 5.</summary>
    [Theory]
    [InlineData("{\"ints\": {\"stage\": 6}, \"floaTs\": {\"x\": 3}, \"strings\": {\"kind\": \"Obj_6\"}}", 6, 0, "Obj_6", "floats")]
    [InlineData("{\"ints\": 5, \"floats\": {\"x\": 3}, \"strings\": {\"kind\": \"Obj_6\"}}", 0, 3, "Obj_6", "ints")]
    [InlineData("{\"ints\": null, \"floats\": {\"x\": 3}, \"strings\": {\"kind\": \"Obj_6\"}}", 0, 3, "Obj_6", "ints")]
    [InlineData("{\"ints\": {\"stage\": 6}, \"floats\": [{\"x\": 3}], \"strings\": {\"kind\": \"Obj_6\"}}", 6, 0, "Obj_6", "floats")]
    [InlineData("{\"ints\": {\"stage\": 6}, \"floats\": {\"x\": 3}}", 6, 3, "", "strings")]
    [InlineData("{}", 0, 0, "", "ints floats strings")]
    public void A_table_that_is_missing_or_no_table_is_left_out_alone_and_logged_once(
        string newest, int stage, float x, string kind, string tables)
    {
        SaveStagesFiveAndSix();
        File.WriteAllText(Stored, newest);

        var reopened = Open();
        // A lost table reads as 0 or an empty text and not as 5, 2.5 or "Obj_5". The last good
        // copy does not fill the gap, since that would mix two saves.
        Assert.Equal((stage, x, kind), (reopened.GetInt("stage"), reopened.GetFloat("x"), reopened.GetString("kind")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        var named = tables.Split(' ');
        // One line for each lost table and none besides. In the case "{}" that makes three.
        Assert.Equal(named.Length, log.Count);
        Assert.All(named, table => Assert.Single(log, line => line.Contains($"\"{table}\"")));
    }

    /// <summary>Whole numbers keep the higher, since a record must not fall; a number or a text the later, higher or not.</summary>
    [Theory]
    [InlineData("ints", "3", "7", "7")]
    [InlineData("ints", "7", "3", "7")]
    [InlineData("floats", "0.5", "0.25", "0.25")]
    [InlineData("floats", "0.25", "0.5", "0.5")]
    [InlineData("strings", "\"b\"", "\"a\"", "a")]
    public void A_key_given_twice_keeps_what_its_table_promises(string table, string first, string second, string kept)
    {
        // All three tables are written empty first, so that none is reported as missing. The table
        // under test therefore appears once more in the file than its case suggests.
        var tables = new[] { "ints", "floats", "strings" }.Select(name => $"\"{name}\": {{}}");
        var inOneTable = ($"\"best\": {first}, \"best\": {second}", $"\"best\" in \"{table}\"");
        // Closes the table after the first value and opens it again for the second. For ints with
        // 3 and 7 this gives "ints": {"best": 3}, "ints": {"best": 7}.
        var inTwoTables = ($"\"best\": {first}}}, \"{table}\": {{\"best\": {second}", $"\"{table}\"");
        foreach (var (twice, named) in new[] { inOneTable, inTwoTables })
        {
            // Both layouts run within one test case, so messages of the first must not satisfy the
            // check on the second.
            log.Clear();
            File.WriteAllText(Stored, $"{{{string.Join(", ", tables)}, \"{table}\": {{{twice}}}}}");

            var reopened = Open();
            Assert.Equal(kept, table switch
            {
                "ints" => $"{reopened.GetInt("best")}",
                "floats" => $"{reopened.GetFloat("best")}",
                _ => reopened.GetString("best"),
            });
            Assert.Contains(log, line => line.Contains(named) && line.Contains("twice"));
        }
    }

    [Fact]
    public void A_table_given_twice_keeps_the_keys_of_both_and_a_text_given_twice_its_later_value()
    {
        File.WriteAllText(Stored, """
            {
              "ints": { "yinsi": 1, "best": 4 },
              "floats": { "音效量": 0.25 },
              "strings": { "关卡": "无尽_一阶段1" },
              "ints": { "best": 2, "VersionNum": 3 },
              "strings": { "关卡": "无尽_一阶段2" }
            }
            """);

        var reopened = Open();
        // "yinsi" stands only in the first table and "VersionNum" only in the second, so both were
        // merged. Of "best", 4 and then 2, the higher stays.
        Assert.Equal((1, 4, 3), (reopened.GetInt("yinsi"), reopened.GetInt("best"), reopened.GetInt("VersionNum")));
        Assert.Equal((0.25f, "无尽_一阶段2"), (reopened.GetFloat("音效量"), reopened.GetString("关卡")));
        foreach (var named in new[] { "\"ints\" is", "\"strings\" is", "\"best\" in \"ints\"", "\"关卡\" in \"strings\"" })
            Assert.Contains(log, line => line.Contains(named) && line.Contains("twice"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData("\"K\": \"x\"")]
    [InlineData("\"K\": 1, \"K\": 2")]
    public void A_long_key_is_cut_in_the_log_as_a_long_value_is(string entry)
    {
        SaveStagesFiveAndSix();
        // Replaces each K by 1,048,576 letters, far more than the 300 characters allowed for a log
        // line below.
        Insert("ints", entry.Replace("K", new string('k', 1 << 20)));

        AssertNewestKept(Open());
        // The ellipsis must come before the closing quote, and the table's name must still follow
        // the shortened key.
        Assert.Contains(log, line => line.Contains("\"kkkk") && line.Contains("…\" in \"ints\""));
        Assert.All(log, line => Assert.InRange(line.Length, 0, 300));
    }

    [Theory]
    [InlineData("\"best\": 7", 7)]
    [InlineData("\"best\": 4", 5)]
    [InlineData("\"bEst\": 7", 5)]
    [InlineData("\"best\": \"7\"", 5)]
    [InlineData("\"best\": [7]", 5)]
    public void A_record_that_the_newest_file_lacks_or_holds_lower_is_kept_from_the_last_good_copy_for_good(string best, int kept)
    {
        // Both files are written by hand so that the last good copy can hold a higher record than
        // the newest file.
        File.WriteAllText(Stored + ".bak", "{\"ints\": {\"best\": 5, \"stage\": 5}, \"floats\": {}, \"strings\": {}}");
        File.WriteAllText(Stored, $"{{\"ints\": {{{best}, \"stage\": 6}}, \"floats\": {{}}, \"strings\": {{}}}}");

        // One round would not prove much, since the record could still come from the old copy.
        // Each save pushes the older files out, so in later rounds the 5 can only come from what
        // the store itself wrote.
        for (var stage = 7; stage <= 9; stage++)
        {
            var reopened = OpenKeepingRecords();
            Assert.Equal((kept, stage - 1), (reopened.GetInt("best"), reopened.GetInt("stage")));
            reopened.SetInt("stage", stage);
            Assert.True(reopened.Save().IsStored);
        }
        Assert.Equal(kept, OpenKeepingRecords().GetInt("best"));
    }

    /// <summary>The newest file holds the record at 12, its last good copy at 10; "early" damages it before the record.</summary>
    [Theory]
    [InlineData("cut", 12)]
    [InlineData("brace", 12)]
    [InlineData("zeros", 12)]
    [InlineData("twice", 12)]
    [InlineData("early", 10)]
    public void A_record_read_before_the_point_where_the_newest_file_goes_wrong_is_kept_when_higher(string damage, int kept)
    {
        var preferences = OpenKeepingRecords();
        // Leaves best and stage at 12 in the newest file and at 10 in its last good copy.
        foreach (var best in new[] { 10, 12 })
        {
            preferences.Raise("best", best);
            preferences.SetInt("stage", best);
            preferences.Save();
        }
        var newest = File.ReadAllText(Stored);
        // The first four kinds of damage leave the start of the text whole, so the record stands
        // before the fault. "early" puts a '#' right after the opening of "ints", ahead of the
        // record. It stays a plain '#' here, since only Insert turns it into a bad byte.
        File.WriteAllText(Stored, damage switch
        {
            "cut" => newest[..^12],
            "brace" => newest + "}",
            "zeros" => newest + new string('\0', 4096),
            "twice" => newest + newest,
            _ => ReplaceFirst(newest, "\"ints\": {", "\"ints\": {#"),
        });

        var reopened = OpenKeepingRecords();
        // Only the record is taken from the damaged file. "stage" is no record and comes from the
        // last good copy, so it is 10 even where best is 12.
        Assert.Equal((kept, 10), (reopened.GetInt("best"), reopened.GetInt("stage")));
        Assert.True(File.Exists(Stored + ".damaged-1"));
        reopened.SetInt("stage", 13);
        Assert.True(reopened.Save().IsStored);
        // A second save replaces the last good copy as well, so the record read at the end must
        // come from files written after the recovery.
        reopened.SetInt("stage", 14);
        Assert.True(reopened.Save().IsStored);
        Assert.Equal(kept, OpenKeepingRecords().GetInt("best"));
    }

    /// <summary>The owner of the machine may read any file, so a test run by it reads as a user who may not.</summary>
    [Theory]
    [InlineData(PreferenceFile.Name, 11)]
    [InlineData(PreferenceFile.Name + ".bak", 12)]
    public void A_save_that_cannot_be_read_for_a_reason_other_than_what_it_holds_is_neither_set_aside_nor_saved_over(string name, int best)
    {
        File.WriteAllText(Stored + ".bak", "{\"ints\": {\"best\": 10, \"stage\": 5}, \"floats\": {}, \"strings\": {}}");
        File.WriteAllText(Stored, "{\"ints\": {\"best\": 12, \"stage\": 6}, \"floats\": {}, \"strings\": {}}");
        // 0x1FF is octal 777, which lets the other user work in the folder. Mode 0 on the one file
        // then makes only that file unreadable.
        OtherUser.SetMode(folder.Path, 0x1FF);
        OtherUser.SetMode(folder[name], 0);

        var (running, save) = OtherUser.Do(() =>
        {
            var preferences = OpenKeepingRecords();
            // With the newest file unreadable the store knows only the 10 of the last good copy,
            // so 11 is a new record. With the copy unreadable it knows 12, and 11 changes nothing.
            preferences.Raise("best", 11);
            preferences.SetInt("stage", 7);
            return (preferences, preferences.Save());
        });
        Assert.Equal((best, 7), (running.GetInt("best"), running.GetInt("stage")));
        Assert.Equal(SaveFault.Unsafe, save.Fault);
        Assert.Contains(log, line => line.Contains($"Could not read {folder[name]}:"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        // The text "best": 1 is the start of both 10 and 12, so this check fits whichever file was
        // locked.
        Assert.Contains("\"best\": 1", File.ReadAllText(folder[name]));
        Assert.Contains("12", File.ReadAllText(Stored));

        // 0x180 is octal 600, so the owner can read the file again. The next save can then go
        // through and also completes the ticket of the refused one.
        OtherUser.SetMode(folder[name], 0x180);
        running.Save();
        Assert.True(save.IsStored);
        var reopened = OpenKeepingRecords();
        // The 12 in the file wins over the 11 held by the running game, while the stage set during
        // the game is kept.
        Assert.Equal((12, 7), (reopened.GetInt("best"), reopened.GetInt("stage")));
    }

    [Fact]
    public void A_save_keeps_a_record_that_the_newest_file_lost_while_the_game_ran()
    {
        var preferences = OpenKeepingRecords();
        preferences.Raise("best", 5);
        preferences.Save();
        var running = OpenKeepingRecords();
        // Keys are told apart by case, so this takes the record out of the file while the running
        // store still knows it.
        File.WriteAllText(Stored, File.ReadAllText(Stored).Replace("best", "bEst"));

        running.SetInt("stage", 2);
        running.Save();
        // The second save pushes the spoiled file out of the last good copy's place too, so that
        // the 5 must come from the saves themselves.
        running.SetInt("stage", 3);
        running.Save();
        Assert.Equal(5, OpenKeepingRecords().GetInt("best"));
    }

    [Fact]
    public void Of_a_file_with_many_bad_values_the_log_names_the_first_and_counts_the_rest()
    {
        SaveStagesFiveAndSix();
        Insert("ints", string.Join(", ", Enumerable.Range(0, 1000).Select(i => $"\"bad{i}\": \"x\"")));

        AssertNewestKept(Open());
        // Twenty values are named, "bad0" to "bad19", and one last line counts the other 1000 - 20
        // = 980.
        Assert.Equal(21, log.Count);
        Assert.Contains("\"bad19\"", log[19]);
        Assert.EndsWith("980 more such values are not named here.", log[20]);
    }

    [Fact]
    public void A_save_writes_text_as_it_is_so_that_it_is_no_larger_than_the_file_it_was_read_from()
    {
        // Mixes signs that JSON writers often escape, such as < and &, with letters of two, three
        // and four bytes in UTF-8.
        const string Text = "<b>&'+ 绿篱 🌿 é</b>";
        var entries = Enumerable.Range(0, 500).Select(i => $"\"{Text}{i}\": \"{string.Concat(Enumerable.Repeat(Text, 20))}\"");
        // The "esc" entry holds a quote, a backslash, a line break and a control character, which
        // JSON requires to be escaped, so writing text as it is must still leave these readable.
        var read = $"{{\"ints\": {{\"stage\": 6}}, \"floats\": {{\"x\": 0.5}}, \"strings\": {{\"esc\": \"\\\"\\\\\\n\\u0001\", {string.Join(", ", entries)}}}}}";
        File.WriteAllText(Stored, read);

        var preferences = Open();
        preferences.SetInt("stage", 7);
        Assert.True(preferences.Save().IsStored);
        var written = File.ReadAllBytes(Stored);
        // A few line breaks of the layout apart; text escaped as \u003C and the like took three times as much.
        Assert.InRange(written.Length, 0, Encoding.UTF8.GetByteCount(read) + 16);
        Assert.Contains(Text, Encoding.UTF8.GetString(written));
        var reopened = Open();
        Assert.Equal((7, 0.5f, "\"\\\n\u0001"), (reopened.GetInt("stage"), reopened.GetFloat("x"), reopened.GetString("esc")));
        Assert.Equal(string.Concat(Enumerable.Repeat(Text, 20)), reopened.GetString(Text + 499));
        Assert.Empty(log);
    }

    [Fact]
    public void A_save_larger_than_the_game_reads_fails_and_says_so_and_the_last_good_file_stays()
    {
        SaveStagesFiveAndSix();
        var preferences = Open();
        // '<' takes one byte in UTF-8, so the first save fits in the limit. Escaped as six
        // characters it would come to three times the limit and fail. Two halves plus the rest of
        // the file go past it.
        var half = new string('<', (int)PreferenceFile.LargestFile / 2);
        preferences.SetString("kind", half);
        Assert.True(preferences.Save().IsStored);
        var before = File.ReadAllBytes(Stored);

        preferences.SetString("kind", half + half);
        Assert.Equal(SaveFault.Other, preferences.Save().Fault);
        Assert.Contains("Could not save", Assert.Single(log));
        Assert.Equal(before, File.ReadAllBytes(Stored));
        // No draft and no file set aside may remain. The names are sorted because the order in
        // which a folder lists its files is not fixed.
        Assert.Equal([Stored, Stored + ".bak", Stored + ".lock"], Directory.GetFiles(folder.Path).Order());
        Assert.Equal(half, Open().GetString("kind"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_the_values_stay()
    {
        // A plain file has the name that the store takes for its folder, so no file can be made
        // beneath it.
        File.WriteAllText(folder["blocked"], "a file where the folder should be");
        var preferences = new Preferences(new(folder["blocked"], log.Add));
        preferences.SetInt("stage", 2);
        preferences.Save();

        Assert.Contains("Could not save", Assert.Single(log));
        Assert.Equal(2, preferences.GetInt("stage"));
    }

    [Fact]
    public void Two_copies_of_the_game_keep_each_others_progress_and_never_mix_one_save()
    {
        // Both stores open before either saves, so neither has seen the other's values at the
        // start.
        var (first, second) = (Open(), Open());
        second.SetInt("sun", 50);
        second.Save();
        first.SetInt("stage", 7);
        first.SetInt("sun", 900);
        first.Save();

        // Only "level" has changed here since the second store's last save. Its own older sun of
        // 50 must not be written over the 900, which belongs with stage 7.
        second.SetString("level", "x");
        second.Save();
        Assert.Equal((7, 900, "x"), (Open().GetInt("stage"), Open().GetInt("sun"), Open().GetString("level")));

        second.SetInt("stage", 2);
        // The second store set 50 once before, but the file has held 900 since, so this has to
        // count as a change again.
        second.SetInt("sun", 50);
        second.Save();
        Assert.Equal((2, 50), (Open().GetInt("stage"), Open().GetInt("sun")));
    }

    [Fact]
    public void A_first_save_in_a_folder_that_may_not_be_written_to_says_so()
    {
        var data = Directory.CreateDirectory(folder["data"]).FullName;
        var preferences = new Preferences(new(data, log.Add));
        preferences.SetInt("stage", 5);

        // Nothing has been saved yet, so the failure must be recognised without any earlier file
        // of the store in the folder.
        using (new BrokenFolder("read-only", data))
            Assert.Equal(SaveFault.ReadOnly, preferences.Save().Fault);
    }

    [Theory]
    [MemberData(nameof(BrokenFolder.Faults), MemberType = typeof(BrokenFolder))]
    public void A_save_that_fails_says_why_leaves_no_draft_and_reaches_the_disk_with_a_later_one(string way, SaveFault why)
    {
        // Neither folder exists yet, so the first save also has to create both.
        var data = Path.Combine(folder.Path, "home", "data");
        var preferences = new Preferences(new(data, log.Add));
        preferences.SetInt("stage", 5);
        Assert.True(preferences.Save().IsStored);
        preferences.SetInt("stage", 6);
        SaveTicket failed;
        using (var broken = new BrokenFolder(way, data))
        {
            failed = preferences.Save();
            Assert.Equal(why, failed.Fault);
            Assert.Contains("Could not save", Assert.Single(log));
            Assert.Empty(broken.Drafts);
        }

        // Nothing was set since the failure, so the value that failed to be stored must still
        // count as unsaved. The earlier ticket then turns to stored, because it follows its change
        // and not one attempt.
        preferences.Save();
        Assert.True(failed.IsStored);
        Assert.Equal(6, new Preferences(new(data, log.Add)).GetInt("stage"));
    }

    [Fact]
    public void A_save_that_could_not_be_flushed_to_the_disk_fails_and_says_so_and_the_files_stay()
    {
        SaveStagesFiveAndSix();
        // Takes the text of every file in name order, so that the comparison after the failed save
        // covers the last good copy as well as the newest file.
        var before = Directory.GetFiles(folder.Path).Order().Select(File.ReadAllText).ToList();
        var preferences = Open();
        preferences.SetInt("stage", 7);
        SaveTicket save;
        // Makes fsync fail with error 5, which the system words as "Input/output error".
        SystemCalls.Withheld.Value = [("fsync", 5)];
        try
        {
            save = preferences.Save();
        }
        finally
        {
            // Lifted in a finally block, so that the retry below can reach the disk and the fault
            // does not outlast a failing test.
            SystemCalls.Withheld.Value = null;
        }

        Assert.Equal(SaveFault.Other, save.Fault);
        Assert.Equal($"Could not save {Stored}: Input/output error", Assert.Single(log));
        Assert.Equal(before, Directory.GetFiles(folder.Path).Order().Select(File.ReadAllText));
        preferences.Save();
        Assert.True(save.IsStored);
        Assert.Equal(7, Open().GetInt("stage"));
    }

    [Fact]
    public void A_save_while_another_copy_saves_does_not_hold_up_the_frame_and_is_tried_again_until_it_is_on_the_disk()
    {
        var preferences = Open();
        preferences.SetInt("stage", 3);
        // Stands in for a second copy of the game in the middle of a save: it holds the lock file
        // open and shares it with nobody.
        var otherCopy = File.Open(Stored + ".lock", FileMode.Create, FileAccess.Write, FileShare.None);
        var clock = Stopwatch.StartNew();
        var save = preferences.Save();
        // The retry must give up at once as well while the lock is held, so it is timed together
        // with the first attempt.
        preferences.SaveIfWaiting();
        // Waiting out the other copy took a second at least; a slack for a busy machine stays far below that.
        Assert.InRange(clock.ElapsedMilliseconds, 0, 300);
        Assert.Equal((SaveFault.Busy, false), (save.Fault, File.Exists(Stored)));

        otherCopy.Dispose();
        preferences.SaveIfWaiting();
        Assert.True(save.IsStored);
        Assert.Equal(3, Open().GetInt("stage"));
    }

    [Fact]
    public void The_last_save_before_the_game_ends_waits_for_that_of_another_copy()
    {
        var preferences = Open();
        preferences.SetInt("stage", 3);
        var otherCopy = File.Open(Stored + ".lock", FileMode.Create, FileAccess.Write, FileShare.None);
        SaveTicket? save = null;
        // SaveAtExit blocks while the lock is held, so it runs on its own thread and this one
        // stays free to release the lock. The patience of a minute is far more than the test
        // needs, so running out of it cannot be what ends the wait.
        var saving = new Thread(() => save = preferences.SaveAtExit(patience: TimeSpan.FromMinutes(1)));
        saving.Start();
        // False means that the thread is still waiting after 50 ms. An early return, stored or
        // not, would fail here.
        Assert.False(saving.Join(millisecondsTimeout: 50));

        otherCopy.Dispose();
        saving.Join();
        Assert.True(save?.IsStored);
        Assert.Equal(3, Open().GetInt("stage"));
    }

    [Fact]
    public void The_last_save_says_in_the_log_that_the_changes_are_lost_when_another_copy_keeps_it_waiting_too_long()
    {
        var preferences = Open();
        preferences.SetInt("yinsi", 1);
        preferences.SetInt("音效量", 1);
        // The lock is held for the whole call, so the 50 ms of patience must run out.
        using (File.Open(Stored + ".lock", FileMode.Create, FileAccess.Write, FileShare.None))
            Assert.Equal(SaveFault.Busy, preferences.SaveAtExit(patience: TimeSpan.FromMilliseconds(50)).Fault);

        // The last line has to name the keys that were changed, not just say that saving failed.
        Assert.Contains("not saved", log[^1]);
        Assert.Contains("yinsi", log[^1]);
        Assert.Contains("音效量", log[^1]);
    }

    [Fact]
    public void A_kill_during_a_save_loses_nothing() => Assert.Empty(KillTest.Losses(kills: 8, folder.Path));

    /// <summary>
    /// A new store reads the folder afresh, so the tests use this to see what really reached the
    /// disk.
    /// </summary>
    Preferences Open() => new(new(folder.Path, log.Add));

    /// <summary>
    /// Declares "best" as a record, a whole number that must not fall, so the higher value wins
    /// when the files or the running game disagree.
    /// </summary>
    Preferences OpenKeepingRecords() => new(new(folder.Path, log.Add), records: ["best"]);

    /// <summary>Saves each stage in turn, with nothing else, in the store that it gives.</summary>
    Preferences SaveStages(params int[] stages)
    {
        var preferences = Open();
        foreach (var stage in stages)
        {
            preferences.SetInt("stage", stage);
            // Saving after each stage turns the previous save into the last good copy:
            // SaveStages(5, 6) leaves 6 in the newest file and 5 in the copy.
            preferences.Save();
        }
        return preferences;
    }

    /// <summary>Saves stages 5 and then 6, so that the newest file and its last good copy differ in every value.</summary>
    void SaveStagesFiveAndSix()
    {
        var preferences = Open();
        foreach (var stage in new[] { 5, 6 })
        {
            preferences.SetInt("stage", stage);
            // Gives 2.5 and then 3, both exact as floats, so the tests can compare them without a
            // tolerance.
            preferences.SetFloat("x", stage / 2f);
            preferences.SetString("kind", $"Obj_{stage}");
            preferences.Save();
        }
    }

    /// <summary>
    /// Puts an entry at the head of a table of the newest file, or of the file itself for no table; a '#' in it
    /// becomes a byte that no UTF-8 text holds.
    /// </summary>
    void Insert(string section, string entry)
    {
        // Relies on the layout of the written file, with one space between the colon and the
        // brace. For no section the first brace is that of the whole file.
        var head = section == "" ? "{" : $"\"{section}\": {{";
        // The entry ends with a comma, so the table must already hold something. The saves of
        // stages 5 and 6 see to that: "floats": { becomes "floats": { "edge": 1E-45, before the x.
        var text = ReplaceFirst(File.ReadAllText(Stored), head, $"{head} {entry},");
        // The swap is made on the encoded bytes, because 0xFF cannot come out of encoding a
        // string. '#' is a single byte below 0x80, which UTF-8 never uses inside a longer
        // character, so the Chinese keys are not touched.
        File.WriteAllBytes(Stored, [.. Encoding.UTF8.GetBytes(text).Select(part => part == '#' ? (byte)0xFF : part)]);
    }

    static string ReplaceFirst(string text, string old, string replacement)
    {
        // If the text is not found, the index is -1 and the slice below throws, so a test cannot
        // go on with a file that was never changed.
        var at = text.IndexOf(old, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + old.Length)..];
    }

    /// <summary>
    /// Expects what SaveStagesFiveAndSix saved last. The last good copy differs in all three
    /// values, so falling back to it would fail here, as would setting the newest file aside.
    /// </summary>
    void AssertNewestKept(Preferences reopened)
    {
        Assert.Equal((6, 3f, "Obj_6"), (reopened.GetInt("stage"), reopened.GetFloat("x"), reopened.GetString("kind")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }
}

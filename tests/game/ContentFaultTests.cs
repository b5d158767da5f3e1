/*
 * Loads the shipped content once with a set of faulty YAML files added, and checks the list of
 * errors that comes back. The tests use that shared list in two ways: AssertReported looks for an
 * error by its start, while the tests that compare whole sequences also pin the order of the
 * errors and that none is told twice. Expected line numbers count from the first line of each
 * added text, so a line put in or taken out there shifts the expectations for what follows it. The
 * last two tests leave the list aside and call UnitText.Expand on texts of their own.
 */
namespace Hedgerow.Tests;

/// <summary>The game's content with mistakes added to it, each of which must be reported at its own file and line.</summary>
public sealed class ContentFaultTests
{
    /// <summary>One kind more than the first route carries.</summary>
    static readonly string[] Sendable =
    [
        "普通僵尸", "路障僵尸", "铁桶僵尸", "撑杆僵尸", "读报僵尸", "周刊僵尸", "军图僵尸", "橄榄球僵尸", "迪斯科僵尸", "矿工僵尸",
        "气球僵尸", "玻璃门僵尸", "潜行小鬼", "普通小鬼", "普通巨尸", "忍者僵尸", "胖墩僵尸", "垃圾桶僵尸", "铁栅门僵尸",
    ];

    /// <summary>
    /// Lazy, so the load runs when a test first asks and its result serves the others. Each pair is
    /// a path under the content folder and the text of the file there. The files are loaded
    /// together, so one can inherit from another, as several levels do from 刷怪器_错数量. Texts built
    /// from a limit go just one past it: the waves are Level.MostWaves + 1 and the extras
    /// TitlePicture.MostExtras + 1. A text with both YAML braces and interpolation in its own lines
    /// starts with $$, so that single braces stay YAML.
    /// </summary>
    static readonly Lazy<IReadOnlyList<string>> Errors = new(() => Shipped.With(
        ("错/units.yaml", """
            template Obj_错豌豆:
              inherits: Obj_豌豆射手
              Data_单位主属性: { 标签: 错豌豆 }
              AI_豌豆射手ai: { 物体_子弹: Obj_普通僵尸 }
            template Obj_错路障: { inherits: Obj_路障僵尸, Data_单位主属性: { 标签: 错路障 }, AI_路障僵尸ai: { 掉落物_路障: 特效_水花 } }
            template Obj_错大蒜: { inherits: Obj_大蒜, Data_单位主属性: { 标签: 错大蒜 }, AI_大蒜ai: { 特效_大蒜: 子弹_豌豆 } }
            template Obj_错迪斯科: { inherits: Obj_迪斯科僵尸, Data_单位主属性: { 标签: 错迪斯科 }, AI_迪斯科僵尸ai: { 物体_舞者僵尸: 子弹_豌豆 } }
            template Obj_错向日葵: { inherits: Obj_向日葵, Data_单位主属性: { 标签: 错向日葵 }, AI_向日葵ai: { 物体_子弹: Obj_普通僵尸 } }
            template Obj_错压制者:
              inherits: Obj_Z科技压制者机器人
              Data_单位主属性: { 标签: 错压制者 }
              AI_Z科技压制者机器人ai:
                掉落物_碎片:
                  - 掉落物_机器人齿轮
                  - 特效_水花
            template Obj_错射手:
              inherits: Obj_豌豆射手
              Data_单位主属性: { 标签: 错射手 }
              Rig: 子弹_豌豆
              AI_豌豆射手ai: { 音效_攻击: 子弹_豌豆 }
            """),
        ("错/numbers.yaml", """
            template Obj_错施法:
              inherits: Obj_迪斯科僵尸
              Data_单位主属性: { 标签: 错施法, 攻击_间隔上限: 0 }
            template Obj_错尺寸: { inherits: Obj_普通僵尸, Data_单位主属性: { 标签: 错尺寸, 属性修正_尺寸: 0 } }
            template 错战斗管理: { inherits: 战斗管理, Mannger_游戏管理器: { 检测_时间间隔: 0 } }
            template 错战斗界面:
              inherits: 战斗界面
              Mannger_UI管理器:
                阳光降落_冷却上限: 0
            template Obj_错价: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错价 } }
            card 错价: { inherits: green, order: 9001, 资源_价格: -50, 资源_信息文字: 错 }
            """),
        ("错/levels.yaml", """
            level 刷怪器_错僵尸:
              field: 场景_关卡_前院白天
              order: 99
              初始出兵时间: 30
              pause: 30
              waves:
                - { send: { 普通僵尸: 1 } }
                - huge: true
                  send: { 普通僵尸: 2, 豌豆射手: 1 }
            level 刷怪器_错路线:
              inherits: 刷怪器_错僵尸
              order: 98
              waves: [{ send: { 普通僵尸: 1 } }, { send: { 普通僵尸: 1 }, route2: { 路障僵尸: 1 } }]
            level 刷怪器_错数量:
              field: 场景_关卡_前院白天
              order: 97
              初始出兵时间: 1
              pause: 1
              waves: [{ send: { 普通僵尸: 100000000 } }]
            level 刷怪器_错时间:
              inherits: 刷怪器_错数量
              order: 96
              初始出兵时间: -1
              pause: 100000
              waves: [{ send: { 普通僵尸: 1 }, pause: -5 }]
            level 刷怪器_错护盾:
              inherits: 刷怪器_错数量
              order: 93
              waves: [{ send: { 普通僵尸: 1, Z科技堡垒机器人护盾: 1 } }]
            """),
        ("错/almanac.yaml", "almanac Z科技堡垒机器人护盾: { order: 9002, 资源_文字简介: 错, 资源_文字描述: 错 }\n"),
        ("错/fields.yaml", """
            field 错卡槽多: { inherits: 场景_关卡_前院白天, order: 97, cardSlots: 100000000 }
            field 错卡槽负: { inherits: 场景_关卡_前院白天, order: 96, cardSlots: -3 }
            field 错阳光: { inherits: 场景_关卡_前院白天, order: 95, sun: 100000 }
            sound 错变体: { variants: 100000000, tones: { length: 1 } }
            """),
        ("错/waves.yaml", $"""
            level 刷怪器_错波数:
              field: 场景_关卡_前院白天
              order: 95
              初始出兵时间: 1
              pause: 1
              waves:
            {string.Concat(Enumerable.Repeat("    - { send: { 普通僵尸: 1 } }\n", Level.MostWaves + 1))}
            """),
        ("错/names.yaml", """
            level 刷怪器_错名字:
              inherits: 刷怪器_错数量
              order: 94
              waves: [{ send: { "普通僵尸\u200F": 1 } }]
            """),
        ("错/cards.yaml", """
            template Obj_错序: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错序 } }
            card 错序: { inherits: green, order: 2.5, 资源_价格: 50, 资源_信息文字: 错 }
            template Obj_错像: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错像 } }
            card 错像:
              inherits: green
              order: 9002
              资源_价格: 50
              资源_图像: { rig: 豌豆射手, show: { pea: 9 } }
              资源_信息文字: 错
            almanac 错像: { 资源_文字简介: 错, 资源_文字描述: 错 }
            template Obj_错字: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错字 } }
            card 错字:
              inherits: green
              order: 9003
              资源_价格: 50
              资源_信息文字: 每颗 {攻击_伤害值 点
            almanac 错字:
              资源_文字简介: a {Rig} b { 攻击_伤害值 }
              资源_文字描述: 错}
            template Obj_错图: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错图 } }
            card 错图:
              inherits: green
              order: 9005
              资源_价格: 50
              资源_图像: { rig: 宇宙苹果, clip: nosuch, time: 1.5, show: { 指示灯1: 300, nopiece: 1, 指示灯: -2 } }
              资源_信息文字: 错
            template Obj_错重: { inherits: Obj_豌豆射手, Data_单位主属性: { 标签: 错重 } }
            card 错重:
              inherits: green
              order: 200
              资源_价格: 50
              资源_信息文字: 错
            """),
        ("错/rows.yaml", """
            field 错行基:
              abstract: true
              inherits: 场景_关卡_前院白天
              rows: []
            field 错行一: { inherits: 错行基, order: 91 }
            field 错行二: { inherits: 错行基, order: 90, route2: { x: 1, facing: 1, rows: [2] } }
            """),
        ("错/ranges.yaml", """
            template Obj_错范围:
              inherits: Obj_普通僵尸
              Data_单位主属性: { 标签: 错范围, 攻击_伤害值: -20, 攻击_间隔上限: 0, FullHealth: 0, 判断_身高: -5 }
              Box: { Size: [1, 1e30] }
            template Obj_错阵营: { inherits: Obj_普通僵尸, Data_单位主属性: { 标签: 错阵营, 判断_阵营: 7, 攻击_范围: 1e30 } }
            card 错范围: { inherits: green, order: 9004, 资源_价格: 1e12, 冷却_上限值: -1, 资源_信息文字: 错 }
            field 错行: { inherits: 场景_关卡_前院白天, order: 93, rows: [4.7, 2.1, -.5, -3.1, 1e30] }
            field 错路线: { inherits: 场景_关卡_前院白天, order: 92, route1: { x: 1e38, facing: -1 }, mowers: { x: -13.4, facing: 7 } }
            field 错底线: { inherits: 场景_关卡_前院白天, order: 89, baselines: [10, -12] }
            level 刷怪器_错零:
              inherits: 刷怪器_错数量
              order: 93
              waves: [{ send: { 普通僵尸: 0 } }]
            title 错标题:
              backdrop: 标题/hill
              cast:
                - { rig: 向日葵, at: [1e30, -4.6], size: 2 }
                - { rig: 向日葵, at: [1, -4.6], size: 0 }
                - { rig: 向日葵, at: [1, -4.6], size: -1e6 }
            """),
        ("错/sends.yaml", $"""
            level 刷怪器_错派遣:
              inherits: 刷怪器_错数量
              order: 87
              waves:
                - send:
            {string.Concat(Sendable.Select(tag => $"        {tag}: 1\n"))}        Z科技堡垒机器人护盾: 1
                    豌豆射手: 1
            """),
        ("错/title.yaml", $$"""
            title 错大:
              backdrop: 标题/hill
              cast:
                - { rig: 铁桶僵尸, at: [0, 0], size: 10 }
                - { rig: 铁桶僵尸, at: [0, 0], size: -10 }
            title 错众:
              backdrop: 标题/hill
              cast:
            {{string.Concat(Enumerable.Repeat("    - { rig: 向日葵, at: [0, 0], size: .1 }\n", TitlePicture.MostExtras + 1))}}
            title 错一:
              backdrop: 标题/hill
              cast:
                - { rig: 向日葵, at: [0, 0], size: 0 }
                - { rig: 根除者导弹, at: [0, 0], size: 1 }
                - { rig: 铁桶僵尸, at: [0, 0], size: 10 }
                - { rig: 铁桶僵尸, at: [0, 0], size: -10 }
            """),
        ("错/told.yaml", $$"""
            level 刷怪器_错波:
              inherits: 刷怪器_错数量
              order: 86
              waves: [{ send: { 豌豆射手: 1, 普通僵尸: 0, 路障僵尸: 501 } }]
            field 错线: { inherits: 场景_关卡_前院白天, order: 88, baselines: [-12, 10, 11, 12], edges: [9.5, -11.5] }
            field 错多行: { inherits: 场景_关卡_前院白天, order: 87, rows: [{{string.Join(", ", Enumerable.Repeat(0, 2000))}}] }
            level 刷怪器_错缺: { field: 场景_关卡_前院白天, order: 85, 初始出兵时间: 1, waves: [{ send: { 普通僵尸: 1 } }] }
            level 刷怪器_错空: { inherits: 刷怪器_错数量, order: 84, waves: [] }
            field 错朝向: { inherits: 场景_关卡_前院白天, order: 86, plantFacing: [] }
            """),
        ("plants/空白/unit.yaml", "")).Errors);

    /// <summary>
    /// The kind a name must have is set by the component that holds it, not by the key alone: 物体_子弹
    /// must be a shot under AI_豌豆射手ai but a sun under AI_向日葵ai. A name inside a list is reported at
    /// its own line, so the second item of 掉落物_碎片 gives 15, not the 13 of its key. Rigs and sounds
    /// are looked up by name among their own, so 子弹_豌豆 there is told as missing, not as the wrong
    /// kind.
    /// </summary>
    [Theory]
    [InlineData("错/units.yaml:4: 物体_子弹 names Obj_普通僵尸, which is no shot")]
    [InlineData("错/units.yaml:5: 掉落物_路障 names 特效_水花, which is no debris")]
    [InlineData("错/units.yaml:6: 特效_大蒜 names 子弹_豌豆, which is no effect")]
    [InlineData("错/units.yaml:7: 物体_舞者僵尸 names 子弹_豌豆, which is no unit")]
    [InlineData("错/units.yaml:8: 物体_子弹 names Obj_普通僵尸, which is no sun")]
    [InlineData("错/units.yaml:15: 掉落物_碎片 names 特效_水花, which is no debris")]
    [InlineData("错/units.yaml:19: Rig: there is no rig 子弹_豌豆")]
    [InlineData("错/units.yaml:20: 音效_攻击: there is no sound 子弹_豌豆")]
    public void A_name_of_the_wrong_kind_is_reported_at_its_line(string expected) => AssertReported(expected);

    [Theory]
    [InlineData("错/numbers.yaml:3: 攻击_间隔上限: 0 must be above 0")]
    [InlineData("错/numbers.yaml:4: 属性修正_尺寸: 0 must be above 0")]
    [InlineData("错/numbers.yaml:5: 检测_时间间隔: 0 must be above 0")]
    [InlineData("错/numbers.yaml:9: 阳光降落_冷却上限: 0 must be above 0")]
    [InlineData("错/numbers.yaml:11: 资源_价格: -50 must be from 0 to 9975")]
    [InlineData("错/levels.yaml:9: 豌豆射手 is no zombie")]
    [InlineData("错/levels.yaml:13: 场景_关卡_前院白天 has no route 2")]
    [InlineData("plants/空白/unit.yaml:1: the file defines nothing")]
    [InlineData("错/levels.yaml:19: 普通僵尸: 100000000 must be from 1 to 500")]
    [InlineData("错/levels.yaml:23: 初始出兵时间: -1 must be from 0 to 600")]
    [InlineData("错/levels.yaml:24: pause: 100000 must be from 0 to 600")]
    [InlineData("错/levels.yaml:25: pause: -5 must be from 0 to 600")]
    [InlineData("错/fields.yaml:1: cardSlots: 100000000 must be from 0 to 9")]
    [InlineData("错/fields.yaml:2: cardSlots: -3 must be from 0 to 9")]
    [InlineData("错/fields.yaml:3: sun: 100000 must be from 0 to 9975")]
    [InlineData("错/fields.yaml:4: variants: 100000000 must be from 1 to 8")]
    [InlineData("错/waves.yaml:6: waves: a level has 1 to 100 waves, and this list has 101")]
    public void A_mistake_that_would_go_unseen_in_play_is_reported_at_its_line(string expected) => AssertReported(expected);

    [Theory]
    [InlineData("3: 攻击_伤害值: -20 must be from 0 to 100000")]
    [InlineData("3: 攻击_间隔上限: 0 must be above 0 and at most 100000")]
    [InlineData("3: FullHealth: 0 must be above 0 and at most 100000")]
    [InlineData("3: 判断_身高: -5 must be from 0 to 100000")]
    [InlineData("4: Size: 1e30 must be above 0 and at most 100000")]
    [InlineData("5: 判断_阵营: 7 must be 1 or 2")]
    [InlineData("5: 攻击_范围: 1e30 must be from 0 to 100000")]
    [InlineData("6: 资源_价格: 1e12 must be from 0 to 9975")]
    [InlineData("6: 冷却_上限值: -1 must be from 0 to 100000")]
    [InlineData("7: rows: 1e30 must be from -9 to 9")]
    [InlineData("8: x: 1e38 must be from -21 to 19")]
    [InlineData("8: facing: 7 must be -1 or 1")]
    [InlineData("9: baselines: [10, -12] must run from left to right")]
    [InlineData("13: 普通僵尸: 0 must be from 1 to 500")]
    [InlineData("17: at: 1e30 must be from -18 to 18")]
    [InlineData("18: size: 0 must be from 0.1 to 10, or its negative")]
    [InlineData("19: size: -1e6 must be from 0.1 to 10, or its negative")]
    public void A_number_beyond_what_the_game_means_by_it_is_refused_at_its_line(string expected) =>
        AssertReported($"错/ranges.yaml:{expected}");

    /// <summary>A shield is a unit of the zombies' side, but only its robot moves it: it has none of a zombie's clips.</summary>
    [Theory]
    [InlineData("错/levels.yaml:29: Z科技堡垒机器人护盾 cannot be sent")]
    [InlineData("错/almanac.yaml:1: Z科技堡垒机器人护盾 cannot be sent")]
    public void A_unit_that_cannot_be_sent_is_refused_where_a_level_or_the_almanac_names_it(string expected) =>
        AssertReported($"{expected}: Obj_Z科技堡垒机器人护盾 has no component that is a Zombie");

    /// <summary>
    /// The wave sends the 19 kinds of Sendable, then a shield, then a plant. Comparing the whole
    /// list shows that the kind beyond the route's limit does not stop the two after it from being
    /// judged, and that neither of those is also counted as one kind too many.
    /// </summary>
    [Fact]
    public void Every_mistake_of_a_waves_send_is_reported_once_in_one_run()
    {
        var beyond = 6 + Level.SlotsOfRoute[0];
        // Splitting at colons and keeping three parts leaves the file, the line and the first part
        // of the message. This drops the explanation after a further colon, such as the one that
        // tells why the shield cannot be sent.
        Assert.Equal(
            [
                $"content/错/sends.yaml:{beyond}: route 1 carries at most 18 kinds; 铁栅门僵尸 makes 19",
                $"content/错/sends.yaml:{beyond + 1}: Z科技堡垒机器人护盾 cannot be sent",
                $"content/错/sends.yaml:{beyond + 2}: 豌豆射手 is no zombie",
            ],
            Errors.Value.Where(error => error.Contains("sends.yaml", StringComparison.Ordinal)).Select(error => error.Split(':')[..3]).Select(parts => string.Join(':', parts)));
    }

    /// <summary>Each mistake names its key as the content writes it, and a count the count that was given.</summary>
    [Fact]
    public void Every_mistake_of_a_wave_or_a_field_is_told_once_in_one_run_with_what_was_given() =>
        Assert.Equal(
            [
                "content/错/told.yaml:4: 普通僵尸: 0 must be from 1 to 500",
                "content/错/told.yaml:4: 路障僵尸: 501 must be from 1 to 500",
                "content/错/told.yaml:5: baselines: a list of 4 is not [x, y]",
                "content/错/told.yaml:7: level 刷怪器_错缺 needs pause",
                "content/错/told.yaml:8: waves: a level has 1 to 100 waves, and this list has 0",
                "content/错/told.yaml:4: 豌豆射手 is no zombie",
                "content/错/told.yaml:5: edges: [9.5, -11.5] must run from left to right",
                "content/错/told.yaml:6: rows: a field has 1 to 6 rows, and this list has 2000",
                "content/错/told.yaml:9: plantFacing: plants need a way to face, and this list has none",
            ],
            Errors.Value.Where(error => error.Contains("told.yaml", StringComparison.Ordinal)));

    [Fact]
    public void A_unit_named_with_an_unseen_character_is_refused_where_a_level_sends_it() =>
        AssertReported("错/names.yaml:4: the name \"普通僵尸\\u200F\" holds U+200F (a right-to-left mark)");

    /// <summary>
    /// The second argument is a phrase that a follow-up error would probably contain, such as the
    /// name of the faulty card or field. For the empty rows of 错行基 it is 错行, which also matches 错行一
    /// and 错行二, the fields that inherit those rows; 错行二 even has a route that names row 2. Neither
    /// may add an error of its own.
    /// </summary>
    [Theory]
    [InlineData("错/cards.yaml:2: order: 2.5 is not a whole number", "错序")]
    [InlineData("错/cards.yaml:30: order: 200 is already the order of 豌豆射手, at content/plants/豌豆射手/unit.yaml:9", "already the order")]
    [InlineData("错/cards.yaml:8: the rig 豌豆射手 lacks the display pea.9", "pea.9")]
    [InlineData("错/cards.yaml:16: 资源_信息文字: \"每颗 {攻击_伤害值 点\" leaves a { open", "cards.yaml:16")]
    [InlineData("错/cards.yaml:18: 资源_文字简介: Obj_错字 has no number Rig to show", "number Rig")]
    [InlineData("错/cards.yaml:18: 资源_文字简介: Obj_错字 has no number \" 攻击_伤害值 \" to show", " 攻击_伤害值 ")]
    [InlineData("错/cards.yaml:19: 资源_文字描述: \"错}\" has a } that closes no {", "cards.yaml:19")]
    [InlineData("错/rows.yaml:4: rows: a field has 1 to 6 rows", "错行")]
    public void A_mistake_is_reported_once_where_it_is_written_and_not_again_by_what_inherits_or_judges_it(string expected, string mentioned)
    {
        // Matches either phrase, because the error itself need not contain the mentioned one: the
        // message about empty rows names no field, so a search for 错行 alone would find nothing.
        var mentions = Errors.Value.Where(error => error.Contains(mentioned, StringComparison.Ordinal) || error.Contains(expected, StringComparison.Ordinal));
        // Single fails both when the mistake goes unreported and when a second error mentions it,
        // and the start then shows that the one left is at the right place.
        Assert.StartsWith($"content/{expected}", Assert.Single(mentions));
    }

    [Fact]
    public void Every_mistake_of_a_picture_is_told_at_its_line_in_one_run() =>
        Assert.Equal(
            [
                "time: 1.5 must be from 0 to 1",
                "指示灯1: 300 must be from -1 to 255",
                "指示灯: -2 must be from -1 to 255",
                "the rig 宇宙苹果 lacks the clip nosuch",
                "the rig 宇宙苹果 lacks the slot nopiece",
            ],
            Errors.Value.Where(error => error.StartsWith("content/错/cards.yaml:25: ", StringComparison.Ordinal)).Select(error => error.Split(": ", 2)[1]));

    /// <summary>
    /// The tail shared by two expectations, since the same rig at size 10 or -10 covers the same
    /// area. The figures 2.287 and 0.581 and the line in the SVG depend on the shipped drawing of
    /// 铁桶僵尸, so a change to that drawing can change them.
    /// </summary>
    const string Counted = "each extra counts its rig's area at its size, every piece at its largest display and stretched as far as stand0 stretches it; "
        + "this extra, the rig 铁桶僵尸, covers 2.287 times the screen's area, the most of it its piece 铁桶, with 0.581, drawn at content/zombies/铁桶僵尸/铁桶僵尸.svg:9";

    [Fact]
    public void A_titles_cast_is_refused_where_it_passes_what_it_may_cover_or_count_an_extra_that_cannot_be_read_left_out() =>
        Assert.Equal(
            [
                "content/错/title.yaml:46: size: 0 must be from 0.1 to 10, or its negative",
                "content/错/title.yaml:5: with this extra the cast covers 4.574 times the screen's area, more than the 3 that it may; "
                    + Counted,
                $"content/错/title.yaml:{9 + TitlePicture.MostExtras}: a title's cast has at most {TitlePicture.MostExtras} extras",
                "content/错/title.yaml:47: 错一: the rig 根除者导弹 lacks the clip stand0",
                "content/错/title.yaml:49: with this extra the cast covers 4.601 times the screen's area, more than the 3 that it may; "
                    + Counted,
            ],
            Errors.Value.Where(error => error.Contains("title.yaml", StringComparison.Ordinal)));

    /// <summary>
    /// One theory covers both outcomes: the expected string is either the expanded text or the
    /// start of the error. The numbers 20 and 1.35 are the shipped values of 豌豆射手 and change with
    /// them. A second { before the first is closed counts as left open, so braces do not nest.
    /// U+FF3F looks like an underscore but is another character, so the field is not found and the
    /// message names both code points.
    /// </summary>
    [Theory]
    [InlineData("每颗 {攻击_伤害值} 点，{攻击_间隔上限} 秒", "每颗 20 点，1.35 秒")]
    [InlineData("每颗 {攻击_伤害值 点", "a.yaml:3: 资源_信息文字: \"每颗 {攻击_伤害值 点\" leaves a { open")]
    [InlineData("{攻击_{伤害值}}", "a.yaml:3: 资源_信息文字: \"{攻击_{伤害值}}\" leaves a { open")]
    [InlineData("伤害} 点", "a.yaml:3: 资源_信息文字: \"伤害} 点\" has a } that closes no {")]
    [InlineData("{} 点", "a.yaml:3: 资源_信息文字: \"{} 点\" has {} with no field in it")]
    [InlineData("{没有} 点", "a.yaml:3: 资源_信息文字: Obj_豌豆射手 has no number 没有 to show")]
    [InlineData("{攻击\uFF3F伤害值} 点", "a.yaml:3: 资源_信息文字: Obj_豌豆射手 has no number 攻击\uFF3F伤害值 to show; \"攻击\\uFF3F伤害值\" holds U+FF3F, "
        + "which NFKC may write otherwise, where number 攻击_伤害值 has U+005F")]
    public void A_text_shows_the_units_values_and_is_refused_unless_its_braces_pair_off_around_a_field(string text, string expected)
    {
        var written = new Node(new Source("a.yaml", 3)) { Key = "资源_信息文字", Text = text };
        // Either path ends in an assertion, so a case that expects an error fails if the text
        // expands, and one that expects a text fails if expansion throws. A failed Assert.Equal is
        // no ContentException and so passes through the catch.
        try
        {
            Assert.Equal(expected, UnitText.Expand(text, Shipped.Template("豌豆射手"), written));
        }
        catch (ContentException mistake)
        {
            // Only the start is compared, as a message can go on after the expected part.
            Assert.StartsWith(expected, mistake.Message);
        }
    }

    /// <summary>
    /// Where the theory above looks at the start of a message, this test reads the separate
    /// mistakes that one exception carries, and so holds Expand to going on after the first.
    /// </summary>
    [Fact]
    public void Every_mistake_of_a_text_is_told_once_in_one_run()
    {
        // Each letter marks one case. The doubled braces at c do not escape anything: the outer {
        // is left open, the inner field is read as usual, and the second } closes nothing. The
        // spaces at d belong to the name, so it is not found. 标签 at f is accepted and gives no
        // mistake. 不存在 and the stray } each occur twice, to show that a repeated mistake is told
        // once.
        const string text = "a {Rig} b {物体_子弹} c {{攻击_伤害值}} d { 攻击_伤害值 } e {音效_攻击} f {标签} g {种族_豌豆} h {不存在} {不存在} }";
        var written = new Node(new Source("a.yaml", 3)) { Key = "资源_文字简介", Text = text };
        // Throws also fails the test if Expand returns a text instead, so the list below cannot be
        // skipped.
        var mistake = Assert.Throws<ContentException>(() => UnitText.Expand(text, Shipped.Template("豌豆射手"), written));
        // Quoted by the same helper as the names in messages, so this test does not depend on how
        // quoting is done; the theory above writes the quotes out.
        var quoted = Names.Quoted(text);
        // The mistakes come in the order in which each first appears in the text. Cutting at the
        // first semicolon drops any hint that follows a message, which works because the text
        // itself holds no semicolon.
        Assert.Equal(
            [
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number Rig to show",
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number 物体_子弹 to show",
                $"a.yaml:3: 资源_文字简介: {quoted} leaves a {{ open",
                $"a.yaml:3: 资源_文字简介: {quoted} has a }} that closes no {{",
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number \" 攻击_伤害值 \" to show",
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number 音效_攻击 to show",
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number 种族_豌豆 to show",
                "a.yaml:3: 资源_文字简介: Obj_豌豆射手 has no number 不存在 to show",
            ],
            mistake.Mistakes.Select(each => each.Message.Split(';')[0]));
    }

    /// <summary>
    /// Passes if at least one error starts with the expected words, so it does not notice
    /// duplicates; the tests that say "once" compare lists or use Single. The start includes the
    /// file and line, which makes a right message at the wrong line fail. On failure the whole list
    /// is printed, to show what was reported instead.
    /// </summary>
    static void AssertReported(string expected) =>
        Assert.True(Errors.Value.Any(error => error.StartsWith($"content/{expected}", StringComparison.Ordinal)), string.Join("\n", Errors.Value));
}

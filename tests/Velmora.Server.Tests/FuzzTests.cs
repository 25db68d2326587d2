/*
 * Builds random request bodies from the request types themselves and posts them to the endpoints
 * found on Endpoints by reflection. Value walks a type and Text picks ids that fit a member's
 * name, so many requests get past validation, while Hostile values are mixed in at any depth. All
 * rounds act on the same account, whose state and balances carry over. Draws come from one seeded
 * generator, so a changed request type or an extra draw alters the sequence that follows.
 */
using System.Collections;
using Newtonsoft.Json.Linq;
using Velmora.Core.Data;
using Velmora.Core.Data.Tables;

namespace Velmora.Server.Tests;

/// <summary>Throws plausible and hostile requests at every endpoint, under the small sheets.</summary>
public class FuzzTests : ServerTest
{
    /// <summary>
    /// JRaw puts its text into the body without quotes, which lets through NaN, an infinity and a
    /// whole number of 41 digits, too large for a long.
    /// </summary>
    private static readonly JToken[] Hostile =
    [
        JValue.CreateNull(),
        "",
        "\0",
        "../x",
        "0001-01-01",
        "9999-12-31T23:59:59Z",
        -1,
        9999,
        int.MaxValue,
        long.MinValue,
        0.5,
        1e15,
        1e308,
        new JRaw("NaN"),
        new JRaw("-Infinity"),
        new JRaw("1" + new string('0', 40)),
        true,
        new JArray(),
        new JObject(),
        new JArray(JValue.CreateNull()),
    ];

    /// <summary>
    /// The fixed seed repeats the same choices on each run, so a failing request can be reproduced.
    /// </summary>
    private readonly SeededRandom _random = new(2024);

    [Fact]
    public async Task No_request_faults_the_server_or_takes_a_balance_below_zero()
    {
        var endpoints = typeof(Endpoints)
            .GetFields()
            .Select(field =>
                (Path: (string)((dynamic)field.GetValue(null)!).Path, Request: field.FieldType.GenericTypeArguments[0])
            )
            .ToList();
        // Guards the reflection above: an endpoint it fails to find would go untested unnoticed.
        // The number has to change along with the endpoints.
        Assert.Equal(48, endpoints.Count);

        for (var round = 0; round < 60; round++)
        {
            // The range starts below zero, so the clock sometimes runs backwards.
            Clock.Advance(TimeSpan.FromMinutes(_random.Next(-30, 900)));
            foreach (var (path, request) in endpoints.RandomPick(endpoints.Count, _random))
            {
                // The body as a whole can be hostile too. A string at the top level is then sent
                // without quotes, and null becomes an empty body.
                var body = Value(request, "").ToString();
                var answer = await Api.Post(path, body);
                // A refusal is a good answer, but a server error is not. The message carries the
                // path and body needed to repeat the request.
                Assert.True(answer.Status is 200 or 400 or 403, $"{path} {body} gave {answer}");
                if (answer.Status != 200)
                    Assert.StartsWith("E_", (string?)JObject.Parse(answer.Body)["title"]);
            }

            var user = await Stored();
            double[] balances =
            [
                user.SoftCurrency,
                user.HardCurrency,
                user.Stamina,
                user.Star,
                .. user.Items.Select(item => item.Count),
            ];
            // The upper bound catches runaway rewards, and a NaN balance fails as well because it
            // compares below zero.
            Assert.All(balances, balance => Assert.InRange(balance, 0, 1e15));
        }
    }

    private JToken Value(Type type, string member)
    {
        // Without unwrapping, a nullable number or date would match none of the cases below and be
        // built as an object.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (_random.Next(25) == 0)
            return Hostile.RandomPick(_random);
        if (type == typeof(string))
            return Text(member);
        if (type == typeof(DateTime))
            return Clock.UtcNow;
        // bool is a primitive type too, so it must be handled before the numeric case.
        if (type == typeof(bool))
            return _random.Next(3) > 0;
        if (type.IsEnum)
            return Enum.GetNames(type).RandomPick(_random);
        // Most numbers stay tiny so that they work as counts and indexes; amounts, scores and
        // seconds get a wider range.
        if (type.IsPrimitive)
            return member is "Amount" or "Score" or "Sec" ? _random.Next(5000) : _random.Next(3);
        // The elements inherit the name of the list, so an entry of AchievementIds is still drawn
        // from the achievements.
        if (type.IsAssignableTo(typeof(IList)))
            return new JArray(
                Enumerable.Range(0, _random.Next(3)).Select(_ => Value(type.GenericTypeArguments[0], member))
            );
        return new JObject(
            type.GetProperties()
                .Select(property => new JProperty(property.Name, Value(property.PropertyType, property.Name)))
        );
    }

    private string Text(string member)
    {
        // A Specifier can name a row of several sheets, and the pick ignores the reward type
        // beside it, so mismatched pairs occur.
        Sheet[] specifiers =
        [
            Sheets.Items,
            Sheets.Cats,
            Sheets.Rewards,
            Sheets.Portraits,
            Sheets.SuperPass,
            Sheets.Purchase,
        ];
        var sheet = member switch
        {
            "StageId" => Sheets.Stages,
            "CatId" or "ParticipatedCatIds" or "CurrentCatIds" => Sheets.Cats,
            "BuildingId" or "BuildingIds" => Sheets.Buildings,
            "SeasonId" or "SuperPassSeasonId" => Sheets.SuperPass,
            "PurchaseId" => Sheets.Purchase,
            "TalentId" => Sheets.Talents,
            "ChapterId" => Sheets.Chapters,
            "AchievementIds" => Sheets.Achievements,
            "DailyDungeonId" => Sheets.DailyDungeons,
            "DailyRewardId" => Sheets.DailyRewards,
            "UserPortrait" => Sheets.Portraits,
            "Specifier" => specifiers.RandomPick(_random),
            _ => null,
        };
        // Half of the picks use only the first three rows, so the same ids meet again and requests
        // build on earlier ones.
        if (sheet is not null)
            return sheet.UntypedRows.Take(_random.Next(2) == 0 ? 3 : int.MaxValue).RandomPick(_random).IdText;
        // The caller's real id and secret let logins succeed. Other names get a short text such as
        // Cat7, which also serves as a user name.
        return member switch
        {
            "UserId" => Api.UserId,
            "Secret" => Api.Secret,
            "Time" => $"20{_random.Next(10, 99)}-01-01",
            _ => $"Cat{_random.Next(20)}",
        };
    }
}

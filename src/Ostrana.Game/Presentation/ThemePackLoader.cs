/*
 * Turns the theme file's JSON into a ThemePack. Shipped loads the game's own file on first use,
 * and Load parses any text, with the file name serving for error messages. For each of the three
 * kinds, Load passes Themes a callback that picks the pictures, while Themes itself reads the id,
 * level and price they share. Card designs take the longer path through Design, which checks
 * colours and font before building the object. Entry paths are passed down the whole way, so an
 * exception can name the exact place.
 */
using System.Text.Json;
using Ostrana.Engine.Rendering;
using Ostrana.Game.Data;

namespace Ostrana.Game.Presentation;

/// <summary>Builds the theme pack from its data file; a bad file fails with the entry named.</summary>
public static class ThemePackLoader
{
    public const string FILE_NAME = "themes.json";

    // How many pictures of each kind the art library draws.
    private const int BACKGROUND_ARTS = 6;
    private const int CARD_BACK_ARTS = 6;
    private const int CARD_DESIGN_ARTS = 4;
    /// <summary>
    /// Upper limit for a design's IndexScale; the lower one is 1.
    /// </summary>
    private const float MAX_INDEX_SCALE = 1.6f;
    private static readonly string[] _fonts = ["Regular", "Bold", "Black"];
    /// <summary>
    /// This order fixes the order of pictures in the face icon arrays.
    /// </summary>
    private static readonly char[] _faceRanks = ['K', 'Q', 'J'];

    /// <summary>
    /// Filled on first access; if loading throws, nothing is stored and the next access tries
    /// again.
    /// </summary>
    private static readonly HostLocal<ThemePack> _shipped = new();

    /// <summary>The pack shipped with the game, read once per host.</summary>
    public static ThemePack Shipped => _shipped.Value ??= Load(DataFiles.Read(FILE_NAME), FILE_NAME);

    public static ThemePack Load(string json, string file)
    {
        var reader = new JsonReader(file);
        // The elements are unusable once the document is disposed on return, so everything must be
        // read into arrays before then, with no lazy query left in the result.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        return new ThemePack
        {
            BackgroundThemes = Themes(reader, root, "BackgroundThemes", ThemeType.Background, (e, entry) =>
            {
                // Pictures are numbered from 0, so 6 of them allow 0 to 5.
                var art = reader.Int(e, entry, "Art", 0, BACKGROUND_ARTS - 1);
                return (SpriteCatalog.TableBackground(art), SpriteCatalog.TableBackground(art), null);
            }),
            CardBackThemes = Themes(reader, root, "CardBackThemes", ThemeType.Card_Back, (e, entry) =>
            {
                var art = reader.Int(e, entry, "Art", 0, CARD_BACK_ARTS - 1);
                return (SpriteCatalog.CardBack(art), SpriteCatalog.CardBack(art), null);
            }),
            CardDesignThemes = Themes(reader, root, "CardDesignThemes", ThemeType.Card_Design, (e, entry) =>
            {
                var design = Design(reader, reader.Property(e, entry, "Design"), entry + ".Design");
                // The shop shows suit 1, hearts; there is no in-game sprite, as the pictures live
                // in the design.
                return (design.CardIcons[1], null, design);
            }),
        };
    }

    /// <summary>
    /// Keeps the file's order, which is the shop's order and makes the first entry the pack's
    /// fallback for unknown ids.
    /// </summary>
    private static ThemeInfo[] Themes(
        JsonReader reader,
        JsonElement root,
        string kind,
        ThemeType type,
        Func<JsonElement, string, (Sprite Shop, Sprite? InGame, CardDesign? Design)> visuals)
    {
        var themes = new List<ThemeInfo>();
        // Made anew for each call, so a background and a card back may share an id.
        var ids = new HashSet<int>();
        var i = 0;
        foreach (var element in reader.Array(root, "root", kind))
        {
            var entry = JsonReader.Index(kind, i++);
            var id = reader.Int(element, entry, "Id", 0);
            // The pack's lookup stops at the first match, so a second theme with the same id could
            // never be found.
            if (!ids.Add(id))
            {
                throw new DataFileException(reader.File, entry + ".Id", $"the id {id} is used twice");
            }

            var (shop, inGame, design) = visuals(element, entry);
            themes.Add(new ThemeInfo
            {
                Type = type,
                Id = id,
                UnlockLevel = reader.Int(element, entry, "UnlockLevel", -1),
                Price = reader.Int(element, entry, "Price", 0),
                ShopIcon = shop,
                InGameSprite = inGame,
                CardDesignInfo = design,
            });
        }

        return [.. themes];
    }

    private static CardDesign Design(JsonReader reader, JsonElement e, string entry)
    {
        var art = reader.Int(e, entry, "Art", 0, CARD_DESIGN_ARTS - 1);
        var colours = reader.Array(e, entry, "CardColors", 2).Select((c, i) => reader.Colour(c, JsonReader.Index(entry + ".CardColors", i))).ToArray();
        // Three colours are refused as well, since they fit neither one per colour group nor one
        // per suit.
        if (colours.Length is not (2 or 4))
        {
            throw new DataFileException(reader.File, entry + ".CardColors", "should hold 2 colours (black suits, red suits) or 4 (one per suit)");
        }

        var font = reader.String(e, entry, "CardFont");
        if (!_fonts.Contains(font))
        {
            throw new DataFileException(reader.File, entry + ".CardFont", $"\"{font}\" is not one of {string.Join(", ", _fonts)}");
        }

        // Suits are numbered clubs 0, hearts 1, spades 2, diamonds 3; the icon arrays and the face
        // icon properties must agree on this.
        return new CardDesign
        {
            CardColors = colours,
            CardIcons = [.. Enumerable.Range(0, 4).Select(s => SpriteCatalog.Suit(art, s))],
            TextIcons = [.. Enumerable.Range(0, 4).Select(s => SpriteCatalog.TextSuit(art, s))],
            CardMainIconPosition = reader.Vector(e, entry, "CardMainIconPosition"),
            CardMainIconScale = reader.Vector(e, entry, "CardMainIconScale"),
            CardBackground = SpriteCatalog.CardFace(art),
            HasFaceIcons = reader.Bool(e, entry, "HasFaceIcons"),
            FaceIconsClubs = FaceIcons(art, 0),
            FaceIconsHearts = FaceIcons(art, 1),
            FaceIconsSpades = FaceIcons(art, 2),
            FaceIconsDiamonds = FaceIcons(art, 3),
            FaceIconPosition = reader.Vector(e, entry, "FaceIconPosition"),
            FaceIconScale = reader.Vector(e, entry, "FaceIconScale"),
            CardUIMainIconPosition = reader.Vector(e, entry, "CardUIMainIconPosition"),
            CardUIMainIconScale = reader.Vector(e, entry, "CardUIMainIconScale"),
            CardUIFaceIconPosition = reader.Vector(e, entry, "CardUIFaceIconPosition"),
            CardUIFaceIconScale = reader.Vector(e, entry, "CardUIFaceIconScale"),
            JokerIcons = [SpriteCatalog.Joker(art, 0), SpriteCatalog.Joker(art, 1)],
            JokerTextIcons = [SpriteCatalog.JokerText(art, 0), SpriteCatalog.JokerText(art, 1)],
            FrameIcon = reader.Bool(e, entry, "HasFrame") ? SpriteCatalog.Frame(art) : null,
            CardFont = font,
            IndexScale = reader.Float(e, entry, "IndexScale", 1f, MAX_INDEX_SCALE),
        };
    }

    /// <summary>
    /// Pictures come as king, queen, jack: art 2 and suit 1 give face_2_1_K, face_2_1_Q,
    /// face_2_1_J.
    /// </summary>
    private static Sprite[] FaceIcons(int art, int suit) => [.. _faceRanks.Select(r => SpriteCatalog.Face(art, suit, r))];
}

/*
 * Writes the table of what each character reads as, by which names that read alike are told to be one: for every
 * character that a good name may hold (one in NFKC, in lower case), the characters that a reader takes it for, from
 * the confusables data of the Unicode library's spoof checker (its skeletons), composed again (NFC) and in lower
 * case, read again until they read as themselves. Only the characters that read as something other than themselves
 * are written. Hangul syllables are left to the code, which takes each apart into its letters as it reads it.
 *
 * Run it with the Unicode library's development files at hand, and commit the file it writes:
 *
 *     cc tools/lookalikes.c -o lookalikes $(pkg-config --cflags --libs icu-i18n icu-uc) && ./lookalikes
 */
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <unicode/uchar.h>
#include <unicode/unorm2.h>
#include <unicode/uscript.h>
#include <unicode/uspoof.h>
#include <unicode/ustring.h>
#include <unicode/uversion.h>

enum { Longest = 32, MostRounds = 8, HangulFirst = 0xAC00, HangulLast = 0xD7A3 };

static USpoofChecker *checker;
static const UNormalizer2 *composed, *compatible;

static void check(UErrorCode status, const char *what)
{
    if (U_FAILURE(status)) {
        fprintf(stderr, "%s: %s\n", what, u_errorName(status));
        exit(1);
    }
}

static UChar32 folded(UChar32 c) { return u_tolower(u_toupper(c)); }

/* Appends a Hangul syllable's letters, as the code takes it apart, or else the character itself. */
static int append_letters(UChar32 c, UChar32 *out, int n)
{
    if (c < HangulFirst || c > HangulLast) {
        out[n++] = c;
        return n;
    }
    int index = c - HangulFirst;
    out[n++] = 0x1100 + index / 588;
    out[n++] = 0x1161 + index % 588 / 28;
    if (index % 28)
        out[n++] = 0x11A7 + index % 28;
    return n;
}

/* The skeleton of one character, composed again. */
static int32_t skeleton_of(UChar32 c, UChar *whole)
{
    UChar in[2], skeleton[Longest];
    int32_t length = 0;
    U16_APPEND_UNSAFE(in, length, c);
    UErrorCode status = U_ZERO_ERROR;
    int32_t skeleton_length = uspoof_getSkeleton(checker, 0, in, length, skeleton, Longest, &status);
    check(status, "skeleton");
    int32_t whole_length = unorm2_normalize(composed, skeleton, skeleton_length, whole, Longest, &status);
    check(status, "NFC");
    return whole_length;
}

/* Whether the text holds a letter of an alphabet other than the character's. */
static int of_another_alphabet(UChar32 c, const UChar *text, int32_t length)
{
    UErrorCode status = U_ZERO_ERROR;
    UScriptCode own = uscript_getScript(c, &status);
    for (int32_t i = 0; i < length;) {
        UChar32 next;
        U16_NEXT(text, i, length, next);
        UScriptCode script = uscript_getScript(next, &status);
        if (script != own && script != USCRIPT_COMMON && script != USCRIPT_INHERITED)
            return 1;
    }
    check(status, "script");
    return 0;
}

/* The Latin capital, A to Z, that reads as the text does, if one does and is not the character itself; else 0. */
static UChar32 latin_capital_like(UChar32 c, const UChar *text, int32_t length)
{
    for (UChar32 latin = 'A'; latin <= 'Z'; latin++) {
        UChar reading[Longest];
        int32_t reading_length = skeleton_of(latin, reading);
        if (latin != c && reading_length == length && !memcmp(reading, text, length * sizeof *text))
            return latin;
    }
    return 0;
}

/*
 * What the character, in lower case, reads as in one step, in lower case, with syllables taken apart. A small letter
 * whose capital passes for a letter of another alphabet reads as that letter, as names are one in either case: so
 * Cyrillic "в" reads as "b", as "В" reads as "B". Within an alphabet each case keeps its own look, and so "i" is
 * not "l" for the "I" that looks like it.
 */
static int read_once(UChar32 c, UChar32 *out)
{
    UChar whole[Longest];
    int32_t whole_length = 0;
    UChar32 capital = u_toupper(c);
    if (capital != c) {
        whole_length = skeleton_of(capital, whole);
        if (!of_another_alphabet(capital, whole, whole_length))
            whole_length = 0;
        else {
            /* A capital that reads as a Latin capital gives its small letter the small Latin one, as a Latin name
             * is read in lower case too: Cyrillic "І" reads as "I", and so "і" as "i", not as the "l" that "I"
             * reads as on its own. */
            UChar32 latin = latin_capital_like(capital, whole, whole_length);
            if (latin) {
                whole_length = 0;
                U16_APPEND_UNSAFE(whole, whole_length, u_tolower(latin));
            }
        }
    }
    if (!whole_length)
        whole_length = skeleton_of(c, whole);
    int n = 0;
    for (int32_t i = 0; i < whole_length;) {
        UChar32 next;
        U16_NEXT(whole, i, whole_length, next);
        if (n + 3 > Longest)
            check(U_BUFFER_OVERFLOW_ERROR, "reading");
        n = append_letters(folded(next), out, n);
    }
    return n;
}

/* What the character reads as, each character of that read again until nothing changes. */
static int read_as(UChar32 c, UChar32 *out)
{
    int n = append_letters(c, out, 0);
    for (int round = 0; round < MostRounds; round++) {
        UChar32 next[Longest], one[Longest];
        int m = 0, changed = 0;
        for (int i = 0; i < n; i++) {
            int k = read_once(out[i], one);
            changed |= k != 1 || one[0] != out[i];
            if (m + k > Longest)
                check(U_BUFFER_OVERFLOW_ERROR, "reading");
            memcpy(next + m, one, k * sizeof *one);
            m += k;
        }
        memcpy(out, next, m * sizeof *next);
        n = m;
        if (!changed)
            return n;
    }
    fprintf(stderr, "U+%04X does not settle\n", c);
    exit(1);
}

/* Whether a good name may hold the character as the code reads it: assigned, in NFKC, in lower case, no syllable. */
static int may_stand(UChar32 c)
{
    if ((c >= 0xD800 && c <= 0xDFFF) || u_charType(c) == U_UNASSIGNED || folded(c) != c)
        return 0;
    if (c >= HangulFirst && c <= HangulLast)
        return 0;
    UChar in[2];
    int32_t length = 0;
    U16_APPEND_UNSAFE(in, length, c);
    UErrorCode status = U_ZERO_ERROR;
    UBool plain = unorm2_isNormalized(compatible, in, length, &status);
    check(status, "NFKC");
    return plain;
}

int main(int argc, char **argv)
{
    const char *target = argc > 1 ? argv[1] : "src/platform/basics/Characters.LookAlikes.cs";
    UErrorCode status = U_ZERO_ERROR;
    checker = uspoof_open(&status);
    composed = unorm2_getNFCInstance(&status);
    compatible = unorm2_getNFKCInstance(&status);
    check(status, "opening the data");

    /* Runs of characters in a row that read as one character each, those too in a row: first, last, and what the
     * first reads as. One that reads as more than one, or as none, stands alone with the bitwise complement of where
     * its reading starts in the list of readings, which gives each reading's length and then its characters. */
    static int runs[3 * 0x110000 / 2];
    static int many[0x40000];
    int run_count = 0, many_count = 0, characters = 0;
    for (UChar32 c = 0; c <= 0x10FFFF; c++) {
        if (!may_stand(c))
            continue;
        UChar32 reading[Longest];
        int n = read_as(c, reading);
        if (n == 1 && reading[0] == c)
            continue;
        characters++;
        if (n == 1) {
            int *last = run_count ? runs + 3 * (run_count - 1) : NULL;
            if (last && last[2] >= 0 && last[1] == c - 1 && last[2] + (c - last[0]) == reading[0]) {
                last[1] = c;
                continue;
            }
            runs[3 * run_count] = c, runs[3 * run_count + 1] = c, runs[3 * run_count + 2] = reading[0];
        } else {
            runs[3 * run_count] = c, runs[3 * run_count + 1] = c, runs[3 * run_count + 2] = ~many_count;
            many[many_count++] = n;
            for (int i = 0; i < n; i++)
                many[many_count++] = reading[i];
        }
        run_count++;
    }

    UVersionInfo version;
    char unicode[U_MAX_VERSION_STRING_LENGTH], library[U_MAX_VERSION_STRING_LENGTH];
    u_getUnicodeVersion(version);
    u_versionToString(version, unicode);
    u_getVersion(version);
    u_versionToString(version, library);

    FILE *out = fopen(target, "w");
    if (!out) {
        perror(target);
        return 1;
    }
    fprintf(out, "namespace Hedgerow.Platform;\n\n"
                 "// Written by tools/lookalikes.c from the confusables data of the Unicode library %s (Unicode %s);\n"
                 "// do not edit by hand. %d characters read as others.\n\n"
                 "static partial class Characters\n{\n", library, unicode, characters);
    fprintf(out, "    /// <summary>\n"
                 "    /// Runs, first, last and what the first reads as, of the characters that read as one other each, the rest of a\n"
                 "    /// run in a row as the first; a character that reads as more than one stands alone, with the complement of where\n"
                 "    /// its reading starts in <see cref=\"Readings\"/>.\n"
                 "    /// </summary>\n"
                 "    static readonly int[] ReadsAs =\n    [");
    for (int i = 0; i < run_count; i++) {
        int *run = runs + 3 * i;
        fprintf(out, i % 4 ? " " : "\n        ");
        if (run[2] >= 0)
            fprintf(out, "0x%05X, 0x%05X, 0x%05X,", run[0], run[1], run[2]);
        else
            fprintf(out, "0x%05X, 0x%05X, %8d,", run[0], run[1], run[2]);
    }
    fprintf(out, "\n    ];\n\n"
                 "    /// <summary>Readings of more than one character, or of none: each its length, then its characters.</summary>\n"
                 "    static readonly int[] Readings =\n    [");
    for (int i = 0, column = 120; i < many_count;) {
        int n = many[i], width = 3 + 9 * n;
        fprintf(out, column + width > 120 ? "\n        " : " ");
        column = column + width > 120 ? 8 + width : column + 1 + width;
        fprintf(out, "%d,", n);
        for (int k = 1; k <= n; k++)
            fprintf(out, " 0x%05X,", many[i + k]);
        i += n + 1;
    }
    fprintf(out, "\n    ];\n}\n");
    return fclose(out) ? 1 : 0;
}

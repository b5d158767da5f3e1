#!/usr/bin/env perl
# Writes the tables by which names are judged: the characters that text in NFKC never holds, those that may join the one
# before them, the combining class of each mark, the pairs that characters are composed of, those that a reader ignores,
# and the alphabet of each letter.
#
# Run it with a Perl whose Unicode data is the version wanted, and commit the file it writes.
use strict;
use warnings;
use Unicode::Normalize qw(NFC NFD NFKC getCombinClass);
use Unicode::UCD qw(charinfo charscripts prop_invlist);

my $target = $ARGV[0] // "src/platform/basics/Characters.Tables.cs";

# The alphabets that may stand together in one name come first, so that the code can name them.
my @named = qw(Latin Han Hiragana Katakana Bopomofo Hangul);

sub runs {
    my @runs;
    for my $point (sort { $a <=> $b } @_) {
        if (@runs && $runs[-1][1] == $point - 1) { $runs[-1][1] = $point }
        else { push @runs, [$point, $point] }
    }
    return @runs;
}

# Each run is written as its first and last code point, and then whatever else it holds as a plain number.
sub table {
    my ($name, $summary, $per_line, @runs) = @_;
    return rows($name, $summary, $per_line, map { my ($first, $last, @more) = @$_; join(" ", sprintf("0x%05X, 0x%05X,", $first, $last), map { "$_," } @more) } @runs);
}

# Each row is written as code points.
sub points {
    my ($name, $summary, $per_line, @rows) = @_;
    return rows($name, $summary, $per_line, map { join(" ", map { sprintf("0x%05X,", $_) } @$_) } @rows);
}

sub rows {
    my ($name, $summary, $per_line, @rows) = @_;
    my @lines;
    while (my @some = splice @rows, 0, $per_line) { push @lines, "        " . join(" ", @some) }
    return "    /// <summary>$summary</summary>\n    static readonly int[] $name =\n    [\n" . join("\n", @lines) . "\n    ];\n";
}

# An inversion list gives the first point of each run in, then the first point after it.
sub ranges_of {
    my @list = @_;
    push @list, 0x110000 if @list % 2;
    my @ranges;
    while (my ($first, $after) = splice @list, 0, 2) { push @ranges, [$first, $after - 1] }
    return @ranges;
}

my (%unstable, @composing, @classes, @decompositions);
my @unknown = ranges_of(prop_invlist("General_Category=Unassigned"));
for my $point (0 .. 0x10FFFF) {
    next if $point >= 0xD800 && $point <= 0xDFFF;
    my $letter = chr $point;
    $unstable{$point} = 1 if NFKC($letter) ne $letter;
    my $whole = NFD($letter);
    # The last of a composite's parts is what joins the part before it when the text is composed.
    push @composing, ord substr($whole, -1) if length $whole > 1 && NFC($letter) eq $letter;
    if (my $class = getCombinClass($point)) {
        if (@classes && $classes[-1][1] == $point - 1 && $classes[-1][2] == $class) { $classes[-1][1] = $point }
        else { push @classes, [$point, $point, $class] }
    }
}
my %seen;
@composing = grep { !$unstable{$_} && !$seen{$_}++ } @composing;
# What each character that NFKC leaves as it is stands for when it is taken apart, a step at a time; a Hangul syllable
# is taken apart by rule. Each is a pair, and each is what the pair is composed into.
for my $point (0 .. 0x10FFFF) {
    next if ($point >= 0xD800 && $point <= 0xDFFF) || ($point >= 0xAC00 && $point <= 0xD7A3) || $unstable{$point};
    next if NFD(chr $point) eq chr $point;
    my @parts = map { hex } split ' ', charinfo($point)->{decomposition};
    die sprintf("U+%04X is not taken apart into a pair", $point) unless @parts == 2;
    push @decompositions, [$point, @parts];
}

my $scripts = charscripts();
my @others = sort grep { my $s = $_; !grep { $_ eq $s } @named, qw(Common Inherited Unknown) } keys %$scripts;
my @alphabets = (@named, @others);
my @letters;
for my $number (0 .. $#alphabets) {
    push @letters, map { [$_->[0], $_->[1], $number + 1] } @{ $scripts->{ $alphabets[$number] } };
}
@letters = sort { $a->[0] <=> $b->[0] } @letters;
my $names = join(", ", map { (my $shown = $_) =~ tr/_/ /; "\"$shown\"" } @alphabets);
my $constants = join("\n", map { "    const int $named[$_] = " . ($_ + 1) . ";" } 0 .. $#named);
$names =~ s/(.{1,100})(?:, |$)/        $1,\n/g;

my $version = Unicode::UCD::UnicodeVersion();
open my $out, ">:encoding(UTF-8)", $target or die "$target: $!";
print $out "namespace Hedgerow.Platform;

// Written by tools/characters.pl from the Unicode data $version; do not edit by hand.

static partial class Characters
{
" . table("Unstable", "Ranges, first and last, of the characters that NFKC changes.", 6, runs(keys %unstable)) . "
" . table("Composing", "Ranges of the characters that NFKC may compose with the one before them.", 6, runs(@composing)) . "
" . table("Classes", "Ranges, first, last and their combining class, of the characters of a class other than 0, which NFKC puts in order of their classes.", 5, @classes) . "
" . points("Decompositions", "Each character that NFKC leaves as it is and that is a pair composed, by its number, and the pair, in order of the characters.", 4, @decompositions) . "
" . table("Unknown", "Ranges of the code points that this version of Unicode leaves unassigned, of which these tables know nothing.", 6, @unknown) . "
" . table("Ignorable", "Ranges of the characters that a reader may ignore, as they draw nothing: joiners, fillers, tags, the soft hyphen.", 6, ranges_of(prop_invlist("Default_Ignorable_Code_Point"))) . "
" . table("Alphabets", "Ranges, first, last and the number of their alphabet, of the characters that belong to one.", 5, @letters) . "
$constants

    /// <summary>The alphabets by their numbers, from 1.</summary>
    static readonly string[] AlphabetNames =
    [
$names    ];
}
";
close $out;

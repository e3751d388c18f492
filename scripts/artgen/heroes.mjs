// Prints the portrait list (assets/Art/Heroes.txt) for a hero table: each hero's id, quality and the picture
// names its rows give its head and body, plus "hero_<id>" (the name a cut-in falls back to).
import { readFileSync } from 'node:fs';

const table = readFileSync(process.argv[2], 'utf8');
const face = new Map(); // picture name -> the id whose seed draws it
const out = ['# seed quality picture names: the portraits scripts/art draws, each from the face of the hero id it starts with (scripts/art --heroes rewrites this list).'];
for (const row of table.matchAll(/<data\s([^>]*)\/?>/g)) {
  const attr = name => row[1].match(new RegExp(`(?:^|\\s)${name}="([^"]*)"`))?.[1] ?? '';
  const id = attr('id');
  if (!/^\d+$/.test(id)) continue;
  const names = [...new Set([attr('head_icon'), attr('body_img'), 'hero_' + id])].filter(n => n && /^\S+$/.test(n) && !face.has(n));
  // A hero whose head picture an earlier hero already has is drawn with that hero's face (on its own quality's
  // ground), so its head in a strip and its body on a card show one person.
  const seed = face.get(attr('head_icon')) ?? id;
  names.forEach(n => face.set(n, seed));
  if (names.length) out.push([seed, attr('quality') || '0', ...names].join(' '));
}
console.log(out.join('\n'));
